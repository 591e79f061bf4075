/*
 * Checks that a weapon copy whose scripts have not run already knows which ends its ropes join.
 * For each weapon in the content it makes a copy from the template under an inactive holder, then
 * compares the ends held by the drawn rope with those named by the Rope script.
 */
using Siegeworks.Game;
using Siegeworks.Game.Content.Data;
using Siegeworks.Game.Content.Weapons;
using Siegeworks.Game.Match;
using Siegeworks.Platform.Headless;

namespace Siegeworks.Tests.Content;

public sealed class WeaponRopeTests
{
    private static readonly GameContent Content = SiegeworksGame.LoadContent(SiegeworksGame.DefaultContentDirectory);

    [Fact]
    public void Every_weapon_copy_that_no_script_has_touched_tells_its_ropes_ends_as_its_rope_script_stretches_them()
    {
        var host = new HeadlessHost();
        // As a picture of the weapon is made: under a hidden holder, where no script wakes.
        var holder = host.Scene.CreateObject("Holder");
        holder.SetActive(false);
        for (int w = 0; w < Content.Weapons.Count; w++)
        {
            var rope = host.Scene.Instantiate(WeaponTemplates.Create(Content.Weapons[w], w), holder.Transform).GetComponent<Rope>();

            Assert.NotNull(rope?.rope);
            // No points have been laid yet, so the ends are what a drawing of the rope has to go
            // by here.
            Assert.Equal(0, rope.rope.PositionCount);
            Assert.Equal((rope.firstEnd!, rope.secondEnd!), rope.rope.Ends);
            // A ballista has a second rope with its own pair of ends; for the other kinds it must
            // be null.
            if (Content.Weapons[w].Kind == WeaponKind.Ballista) Assert.Equal((rope.firstEnd2!, rope.secondEnd2!), rope.rope2?.Ends);
            else Assert.Null(rope.rope2);
        }
    }
}
