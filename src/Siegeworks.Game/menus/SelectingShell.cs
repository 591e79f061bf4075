using Siegeworks.Game.Feedback;
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Menus;

/// <summary>The shell choice of the prepare menu: a row of buttons per rack slot, each putting one shell kind into its
/// slot. A kind fills at most as many slots as copies of it are owned.</summary>
public sealed class SelectingShell : Component
{

    public AudioManager audio = null!;

    public PrefabBase prefabBase = null!;

    /// <summary>Row r holds the buttons of rack slot r.</summary>
    public GameObject[] Rows = [];

    protected override void Start() => UpdateRows();

    /// <summary>Puts the button's kind into its slot; every row is refreshed, since a copy is freed or used for all.</summary>
    public void SelectShell(ShellSettings settings)
    {
        Services.Store.SetString(SaveKeys.CurrentShells, StringCurrentShells(settings.row, settings.id));
        UpdateRows();
        Vibration.Vibratre(Vibration.ControlBuzz);
        audio.ClickOffSound();
    }

    /// <summary>A button is pressable while fewer slots hold its kind than copies are owned; its marker shows while its
    /// own slot holds its kind, and its tile tells the copies owned and is locked while it can't be chosen.</summary>
    public void UpdateRow(int row)
    {
        var progress = Progress;
        string owned = progress.ShellsPurch;
        string current = progress.CurrentShells;
        var buttons = Rows[row].Transform;
        for (int i = 0; i < buttons.ChildCount; i++)
        {
            var tile = buttons.GetChild(i).GameObject;
            var s = tile.GetRequiredComponent<ShellSettings>();
            bool free = CountShells(s.id) < DigitString.At(owned, s.id);
            bool chosen = DigitString.At(current, s.row) == s.id;
            if (s.button is not null) s.button.Interactable = free;
            s.selScreen?.SetActive(chosen);
            // The chosen tile is greyed too once its copies are all in use, but it is not refused: it is already there.
            tile.GetComponent<ShellTile>()?.UpdateTile(DigitString.At(owned, s.id), !free && !chosen);
        }
    }

    private void UpdateRows()
    {
        for (int row = 0; row < SaveKeys.RackSlots; row++) UpdateRow(row);
    }

    private SavedProgress Progress => new(Services, prefabBase);

    private string StringCurrentShells(int row, int id) => DigitString.WithValue(Progress.CurrentShells, row, id);

    private int CountShells(int id) => DigitString.Count(Progress.CurrentShells, id);
}
