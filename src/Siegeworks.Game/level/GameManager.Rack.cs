using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Level;

public sealed partial class GameManager
{
    /// <summary>Fills the rack's three slots with the kinds chosen for the next match, slot 0 first.</summary>
    public void UpdateShells()
    {
        var chosen = Services.Store.GetString(SaveKeys.CurrentShells);
        DestroyChildren(lastBallsParent);
        DestroyRackShells();
        for (int slot = 0; slot < SaveKeys.RackSlots; slot++)
        {
            var shell = Scene.Instantiate(prefabBase.shells[ShellKindAt(chosen, slot)], preparedBallsParent);
            var place = preparedBallsPositions[slot];
            shell.Transform.SetPositionAndRotation(place.Position, place.Rotation);
            shells.Add(shell);
        }
    }

    /// <summary>Adds one shell of kind <paramref name="id"/> at the end of the rack.</summary>
    public void AddShell(int id)
    {
        var shell = Scene.Instantiate(prefabBase.shells[id], preparedBallsParent);
        shell.Transform.Position = preparedBallsPositions[0].Position;
        shells.Add(shell);
    }

    /// <summary>The kind stored for a slot; a digit past a catalog that shrank means the plain stone.</summary>
    private int ShellKindAt(string chosen, int slot)
    {
        int kind = slot < chosen.Length ? DigitString.At(chosen, slot) : 0;
        return kind >= 0 && kind < prefabBase.shells.Length ? kind : 0;
    }

    private void DestroyRackShells()
    {
        foreach (var shell in shells)
        {
            if (!shell.IsDestroyed) Scene.Destroy(shell);
        }
        shells.Clear();
    }
}
