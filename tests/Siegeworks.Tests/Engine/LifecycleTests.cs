/*
 * Pins the order in which a parent and its child get their lifecycle calls, from instantiation
 * through one frame to destruction. Both recorders append to one shared list, which is cleared
 * between phases so that each check sees a single phase.
 */
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Templates;
using Siegeworks.Platform.Timing;

namespace Siegeworks.Tests.Engine;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Log { get; set; } = [];

        public string Label { get; set; } = "";

        protected internal override void Awake() => Log.Add(Label + ".Awake");

        protected internal override void OnEnable() => Log.Add(Label + ".OnEnable");

        protected internal override void Start() => Log.Add(Label + ".Start");

        protected internal override void FixedUpdate() => Log.Add(Label + ".FixedUpdate");

        protected internal override void Update() => Log.Add(Label + ".Update");

        protected internal override void OnDisable() => Log.Add(Label + ".OnDisable");

        protected internal override void OnDestroy() => Log.Add(Label + ".OnDestroy");
    }

    [Fact]
    public void Steps_run_in_lifecycle_order_across_a_frame_and_a_destroy()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var template = new Template(new TemplateNode
        {
            Name = "Root",
            Components = [ComponentRecipe.Of<Recorder>(r => { r.Log = log; r.Label = "root"; })],
            Children = [new TemplateNode { Name = "Child", Components = [ComponentRecipe.Of<Recorder>(r => { r.Log = log; r.Label = "child"; })] }],
        });

        var obj = host.Scene.Instantiate(template);
        // Awake and OnEnable run as a pair for the parent before the child's pair, within
        // Instantiate. The labels show that the recipe's settings are applied before Awake.
        Assert.Equal(["root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable"], log);

        log.Clear();
        // A frame of exactly one fixed step gives one FixedUpdate per object.
        host.Frame(FrameTime.FixedStep);
        Assert.Equal(["root.Start", "child.Start", "root.FixedUpdate", "child.FixedUpdate", "root.Update", "child.Update"], log);

        log.Clear();
        host.Scene.Destroy(obj);
        // Destroy takes the object out of the roots at once, but its callbacks wait for the next
        // frame. There the child is torn down before its parent, with no further Update.
        Assert.Empty(log);
        Assert.Empty(host.Scene.Roots);
        host.Frame(FrameTime.FixedStep);
        Assert.Equal(["child.OnDisable", "child.OnDestroy", "root.OnDisable", "root.OnDestroy"], log);
    }
}
