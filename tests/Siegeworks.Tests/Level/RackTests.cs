/*
 * Checks how UpdateShells turns two stored strings into the three shells waiting on the rack. In
 * ShellsPurch the digit at a kind's index is the number of copies owned, and in CurrentShells each
 * digit names the kind wanted in that slot. Waiting shells are children of preparedBallsParent and
 * fired ones of lastBallsParent, so moving a shell between the two plays a shot.
 */
using Siegeworks.Game.Progress;
using Siegeworks.Platform.Physics;

namespace Siegeworks.Tests.Level;

[Collection(StaticStateCollection.Name)]
public sealed class RackTests
{
    /// <summary>
    /// Traced for "30003" and "094": slot 0 asks for kind 0 and gets it, slot 1 asks for kind 9,
    /// which is past the five kinds, and falls back to 0, and slot 2 gets kind 4, of which three
    /// are owned.
    /// </summary>
    [Theory]
    [InlineData("30000", "000", new[] { 0, 0, 0 })]
    [InlineData("33300", "210", new[] { 2, 1, 0 })]
    [InlineData("30003", "094", new[] { 0, 0, 4 })]
    // Fire bombs none of which is owned are stones; a copy owned fills the first slot that asks for it.
    [InlineData("30000", "444", new[] { 0, 0, 0 })]
    [InlineData("30001", "444", new[] { 4, 0, 0 })]
    public void The_rack_holds_the_chosen_kinds_that_are_owned_in_slot_order_at_their_slots(string owned, string chosen, int[] kinds)
    {
        var f = new LevelFixture();
        f.Host.Store.SetString(SaveKeys.ShellsPurch, owned);
        f.Host.Store.SetString(SaveKeys.CurrentShells, chosen);

        f.Manager.UpdateShells();

        var rack = f.Manager.preparedBallsParent;
        Assert.Equal(3, rack.ChildCount);
        for (int slot = 0; slot < 3; slot++)
        {
            var shell = rack.GetChild(slot);
            Assert.Equal(f.Catalog.shells[kinds[slot]].Name, shell.GameObject.Name);
            Assert.Equal(f.Manager.preparedBallsPositions[slot].Position, shell.Position);
            // A waiting shell must be kinematic, or physics would move it off its slot.
            Assert.True(shell.GameObject.GetRequiredComponent<Rigidbody>().IsKinematic);
        }
    }

    [Fact]
    public void Filling_the_rack_twice_leaves_three_shells_and_clears_the_fired_ones()
    {
        var f = new LevelFixture();
        f.Manager.UpdateShells();
        var first = f.Manager.preparedBallsParent.GetChild(0).GameObject;
        // Plays a shot. The reference is kept so that the shell's destruction can be checked once
        // it has left both parents.
        first.Transform.SetParent(f.Manager.lastBallsParent);

        f.Manager.UpdateShells();
        f.Host.Frame();

        Assert.Equal(3, f.Manager.preparedBallsParent.ChildCount);
        Assert.Equal(0, f.Manager.lastBallsParent.ChildCount);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void An_added_shell_waits_at_the_first_slot_after_the_others()
    {
        var f = new LevelFixture();
        f.Manager.UpdateShells();
        // The loop takes child 0 each time, because each move shortens the rack and brings the
        // next shell to the front.
        var rack = f.Manager.preparedBallsParent;
        while (rack.ChildCount > 0) rack.GetChild(0).SetParent(f.Manager.lastBallsParent);

        f.Manager.AddShell(0);

        // Single fails on an empty rack as well as on a second shell.
        var added = Assert.Single(Enumerable.Range(0, rack.ChildCount).Select(rack.GetChild));
        Assert.Equal(f.Catalog.shells[0].Name, added.GameObject.Name);
        Assert.Equal(f.Manager.preparedBallsPositions[0].Position, added.Position);
    }

    [Fact]
    public void The_rack_never_lowers_the_copies_owned()
    {
        var f = new LevelFixture();
        // The choice asks for kind 1 twice, which uses both copies owned. A fill that wrote its
        // own counting back to the store would change the string.
        f.Host.Store.SetString(SaveKeys.ShellsPurch, "32100");
        f.Host.Store.SetString(SaveKeys.CurrentShells, "011");

        f.Manager.UpdateShells();
        f.Manager.DestroyLevel();

        Assert.Equal("32100", f.Host.Store.GetString(SaveKeys.ShellsPurch));
    }
}
