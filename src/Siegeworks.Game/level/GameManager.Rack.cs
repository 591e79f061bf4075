using Siegeworks.Game.Progress;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Game.Level;

public sealed partial class GameManager
{
    /// <summary>Fills the rack's three slots with the kinds chosen for the next match, slot 0 first.</summary>
    public void UpdateShells()
    {
        var chosen = MatchShells;
        DestroyChildren(lastBallsParent);
        DestroyRackShells();
        for (int slot = 0; slot < SaveKeys.RackSlots; slot++)
        {
            var shell = Scene.Instantiate(prefabBase.shells[DigitString.At(chosen, slot)], preparedBallsParent);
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

    private void DestroyRackShells()
    {
        foreach (var shell in shells)
        {
            if (!shell.IsDestroyed) Scene.Destroy(shell);
        }
        shells.Clear();
    }
}
