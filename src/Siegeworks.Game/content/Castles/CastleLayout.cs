namespace Siegeworks.Game.Content.Castles;

/// <summary>A castle's pieces expanded into blocks: the loose blocks that shells knock down, and the footings
/// (mounds) that never move.</summary>
public sealed class CastleLayout
{
    private readonly List<CastleBlock> blocks = [];
    private readonly List<CastleBlock> footings = [];
    private readonly List<int> blockPieces = [];
    private readonly List<int> footingPieces = [];
    private int piece;

    private CastleLayout()
    {
    }

    public IReadOnlyList<CastleBlock> Blocks => blocks;

    public IReadOnlyList<CastleBlock> Footings => footings;

    /// <summary>Expands the pieces in order; each piece adds its blocks after those of the pieces before it.</summary>
    public static CastleLayout Expand(IReadOnlyList<CastlePiece> pieces)
    {
        var layout = new CastleLayout();
        for (int i = 0; i < pieces.Count; i++)
        {
            layout.piece = i;
            pieces[i].Expand(layout);
        }
        return layout;
    }

    /// <summary>The index of the piece that made block <paramref name="block"/>, for messages about it.</summary>
    public int PieceOfBlock(int block) => blockPieces[block];

    public int PieceOfFooting(int footing) => footingPieces[footing];

    internal void Add(CastleBlock block)
    {
        blocks.Add(block);
        blockPieces.Add(piece);
    }

    internal void AddFooting(CastleBlock footing)
    {
        footings.Add(footing);
        footingPieces.Add(piece);
    }
}
