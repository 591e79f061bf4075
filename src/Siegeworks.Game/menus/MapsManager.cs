using Siegeworks.Game.Level;
using Siegeworks.Game.Progress;
using Siegeworks.Game.Replays;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.UI;

namespace Siegeworks.Game.Menus;

/// <summary>The level map's buttons, one per castle in castle order: their locks, their star badges and the choice.</summary>
public sealed class MapsManager : Component
{
    public GameObject[] maps = [];

    public PrefabBase prefabBase = null!;

    public ReplayPlayer player = null!;

    /// <summary>The hash of the content the game plays on: only replays of it are played.</summary>
    public string contentHash = "";

    /// <summary>The line that says a level's replay cannot be played, on a board of its own.</summary>
    public Text? replayNotice;

    /// <summary>How long the line that says a replay cannot be played stays.</summary>
    private const float NoticeSeconds = 3f;

    protected override void Start() => UpdateMaps();

    /// <summary>Opens every level up to the saved "CurrentLevel" and shows the best stars of each.</summary>
    public void UpdateMaps()
    {
        var progress = new SavedProgress(Services, prefabBase);
        int current = progress.CurrentLevel;
        string stars = progress.MapsStars;
        for (int i = 0; i < maps.Length; i++)
        {
            var m = maps[i].GetRequiredComponent<MapSettings>();
            ShowStars(m, DigitString.At(stars, m.id));
            bool locked = i > current;
            m.lockImg?.SetActive(locked);
            if (m.but is not null) m.but.Interactable = !locked;
            m.replay?.GameObject.SetActive(DigitString.At(stars, m.id) > 0);
        }
    }

    public void SelectMap(MapSettings settings) => GameManager.choosenLevel = settings.id;

    /// <summary>Plays the best replay kept of castle <paramref name="level"/>, ending on the map; if none of the kept
    /// files can be played, a line on the map says so.</summary>
    public void PlayBestReplay(int level)
    {
        if (ReplayArchive.Best(Services.Replays, level, contentHash, Services.Log) is { } best)
        {
            player.Play(best.Record, thenMap: true);
            return;
        }
        if (replayNotice?.Transform.Parent?.GameObject is not { } board) return;
        board.SetActive(true);
        Scene.Tweens.Delay(board, NoticeSeconds, () => board.SetActive(false));
    }

    /// <summary>The badge shows as many gold stars as were earned; a level never won has none.</summary>
    private static void ShowStars(MapSettings m, int earned)
    {
        if (m.stars is null) return;
        m.stars.GameObject.SetActive(earned > 0);
        var badge = m.stars.Transform;
        for (int k = 0; k < badge.ChildCount; k++)
        {
            if (badge.GetChild(k).GameObject.GetComponent<Image>() is { } star) star.Color = k < earned ? UiPalette.Gold : UiPalette.Dim;
        }
    }
}
