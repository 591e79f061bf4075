/*
 * Checks that store changes made anywhere in a frame reach the store as a single commit at the
 * frame's end. A Writer component changes the store from both its physics steps and its update
 * while switched on, and MemoryStore counts the commits.
 */
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Tests.Engine;

public sealed class FrameCommitTests
{
    private sealed class Writer : Component
    {
        public bool Writing { get; set; }

        protected internal override void FixedUpdate()
        {
            // Adds one per physics step, so the stored number tells how many steps ran.
            if (Writing) Services.Store.SetInt("Steps", Services.Store.GetInt("Steps") + 1);
        }

        protected internal override void Update()
        {
            if (Writing) Services.Store.SetString("Frame", "updated");
        }
    }

    [Fact]
    public void What_a_frame_changes_in_its_physics_steps_and_its_update_is_committed_once_at_its_end_and_a_quiet_frame_commits_nothing()
    {
        var store = new MemoryStore();
        var host = new HeadlessHost(store);
        var writer = host.Scene.Instantiate(new Template(new TemplateNode { Name = "Writer", Components = [ComponentRecipe.Of<Writer>()] }))
            .GetRequiredComponent<Writer>();
        host.Frame(0.02f);
        Assert.Equal(0, store.Commits);

        writer.Writing = true;
        // Long enough for three physics steps, so Steps must reach 3 while Commits rises only by
        // one.
        host.Frame(0.06f);
        writer.Writing = false;

        Assert.Equal(1, store.Commits);
        Assert.Equal(3, store.GetInt("Steps"));
        Assert.Equal("updated", store.GetString("Frame"));
        host.Frames(3);
        Assert.Equal(1, store.Commits);
    }
}
