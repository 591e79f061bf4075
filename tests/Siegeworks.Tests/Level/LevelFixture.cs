/*
 * Sets up a headless host with the game's scene and gives tests short names for the parts of the
 * level they inspect. The constructor builds the scene from content shared by all fixtures, finds
 * the GameManager on the main camera and runs one frame. Tests then call the manager directly, or
 * Build for a whole level.
 */
using Siegeworks.Game;
using Siegeworks.Game.Level;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Tests.Level;

/// <summary>The real scene with the shipped content, ready for the level builder to be driven by hand.</summary>
internal sealed class LevelFixture
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    public LevelFixture(int seed = 1)
    {
        Host = new HeadlessHost(seed: seed);
        SiegeworksGame.Build(Host.Scene, Content, new GameOptions());
        Manager = Host.Scene.MainCamera!.GameObject.GetRequiredComponent<GameManager>();
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public GameManager Manager { get; }

    public PrefabBase Catalog => Manager.prefabBase;

    public static int CastleCount => Content.Castles.Count;

    /// <summary>
    /// Read from the manager on each call, so it follows a rebuild. It needs UpdateCastle to have
    /// run, and so do the post and block lookups below.
    /// </summary>
    public Transform Castle => Manager.currentCastle!;

    public Transform KingPosts => Castle.GetChild(TemplateChildren.CastleKingSpawns);

    public Transform MenPosts => Castle.GetChild(TemplateChildren.CastleMenSpawns);

    public Transform Blocks => Castle.GetChild(TemplateChildren.CastleBlocks);

    public void Build(int level)
    {
        Manager.UpdateCastle(level);
        Manager.UpdateWorld(level);
        Manager.UpdateCatapult();
        Manager.UpdateShells();
    }

    /// <summary>The index of the first castle with as many king points as kings, if any.</summary>
    public int CastleWhereKingsFillTheirPoints()
    {
        for (int i = 0; i < Content.Castles.Count; i++)
        {
            var c = Content.Castles[i];
            // A lone king on a lone post is passed over, since its order could not vary.
            if (c.Kings > 1 && c.Kings == c.KingSpawns.Length) return i;
        }
        throw new InvalidOperationException("No castle has a king on every point.");
    }
}
