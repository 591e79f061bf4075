using Siegeworks.Game.Content;
using Siegeworks.Game.Content.Data;
using Siegeworks.Game.Feedback.Sounds;
using Siegeworks.Game.Localization;
using Siegeworks.Platform.Audio;

namespace Siegeworks.Game;

/// <summary>Everything loaded from the content folder, checked and ready to build the scene from.</summary>
/// <remarks>The templates and the sound effects are made on the first scene built from this content and shared by
/// every scene after it: neither changes once made.</remarks>
public sealed class GameContent
{
    private readonly Lazy<ContentTemplates> templates;
    private readonly Lazy<AudioClip[]> sounds = new(SoundLibrary.Create);

    public GameContent(IReadOnlyList<WeaponData> weapons, IReadOnlyList<ShellData> shells, IReadOnlyDictionary<string, WorldData> worlds, IReadOnlyList<CastleData> castles)
    {
        Weapons = weapons;
        Shells = shells;
        Worlds = worlds;
        Castles = castles;
        templates = new(() => CatalogFactory.Create(this));
    }

    public IReadOnlyList<WeaponData> Weapons { get; }

    public IReadOnlyList<ShellData> Shells { get; }

    public IReadOnlyDictionary<string, WorldData> Worlds { get; }

    public IReadOnlyList<CastleData> Castles { get; }

    /// <summary>The translations of every text the player reads.</summary>
    public required TextResource Texts { get; init; }

    /// <summary>The hash of the content files as they were read, which a saved replay must match.</summary>
    public string Hash { get; init; } = "";

    /// <summary>The sound effects, each at the index of its <see cref="SoundId"/>.</summary>
    public IReadOnlyList<AudioClip> Sounds => sounds.Value;

    internal ContentTemplates Templates => templates.Value;

    /// <summary>Makes the templates and the sound effects now, side by side, instead of on the first scene built.</summary>
    /// <remarks>Safe on any thread: the program calls it on the worker that loads the content, so the window can
    /// open meanwhile and the first scene finds both ready.</remarks>
    public void Prepare() => Parallel.Invoke(() => _ = templates.Value, () => _ = sounds.Value);
}
