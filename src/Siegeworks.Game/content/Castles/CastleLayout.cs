namespace Siegeworks.Game.Content.Castles;

/// <summary>A castle's pieces expanded into blocks: the loose blocks that shells knock down, and the footings
/// (mounds) that never move.</summary>
/// <remarks>It never holds more than <see cref="CastleRules.MaxBlocks"/> blocks or <see cref="CastleRules.MaxFootings"/>
/// footings: the piece that would pass either is named in <see cref="PieceOverLimit"/> and the expansion stops there,
/// so no description can make it outgrow what the rules allow.</remarks>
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

    /// <summary>The first piece that would take the castle past a limit, or null when all of it fits.</summary>
    public int? PieceOverLimit { get; private set; }

    /// <summary>Whether it was the footings, not the blocks, that passed their limit.</summary>
    public bool FootingsOverLimit { get; private set; }

    /// <summary>Expands the pieces in order; each piece adds its blocks after those of the pieces before it.</summary>
    public static CastleLayout Expand(IReadOnlyList<CastlePiece> pieces)
    {
        var layout = new CastleLayout();
        for (int i = 0; i < pieces.Count && layout.PieceOverLimit is null; i++)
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
        if (blocks.Count == CastleRules.MaxBlocks)
        {
            PieceOverLimit ??= piece;
            return;
        }
        blocks.Add(block);
        blockPieces.Add(piece);
    }

    internal void AddFooting(CastleBlock footing)
    {
        if (footings.Count == CastleRules.MaxFootings)
        {
            if (PieceOverLimit is null) (PieceOverLimit, FootingsOverLimit) = (piece, true);
            return;
        }
        footings.Add(footing);
        footingPieces.Add(piece);
    }
}
