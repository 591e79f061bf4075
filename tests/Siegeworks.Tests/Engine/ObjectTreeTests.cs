/*
 * Covers the life of objects in a scene: instantiating templates, activating, enabling,
 * reparenting and destroying. Most tests attach a Probe, which logs its one-off steps and counts
 * its updates, then advance the headless host frame by frame and compare the log. Creation steps
 * run inside the call that makes or activates the object, while Start and the teardown steps wait
 * for a frame.
 */
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Tests.Engine;

public sealed class ObjectTreeTests
{
    private sealed class Probe : Component
    {
        public List<string> Log { get; } = [];

        public int Updates { get; private set; }

        /// <summary>
        /// Runs inside Awake, so a test can capture what the tree looks like at that moment.
        /// </summary>
        public Action<Probe>? OnAwake { get; set; }

        protected internal override void Awake()
        {
            Log.Add("Awake");
            OnAwake?.Invoke(this);
        }

        protected internal override void OnEnable() => Log.Add("OnEnable");

        protected internal override void Start() => Log.Add("Start");

        protected internal override void Update() => Updates++;

        protected internal override void OnDisable() => Log.Add("OnDisable");

        protected internal override void OnDestroy() => Log.Add("OnDestroy");
    }

    private readonly HeadlessHost host = new();

    [Fact]
    public void Creation_steps_see_the_whole_new_tree_and_its_settings()
    {
        var child = new TemplateNode { Name = "Child" };
        // Starts at a count that cannot occur, so a hook that never ran fails the assertion.
        int childrenSeen = -1;
        GameObject? linked = null;
        var template = new Template(new TemplateNode
        {
            Name = "Root",
            Components = [ComponentRecipe.Of<Probe>((p, m) => p.OnAwake = self =>
            {
                childrenSeen = self.Transform.ChildCount;
                // The lookup by template node must already give the object made from it, although
                // the child comes after its parent in the tree.
                linked = m[child];
            })],
            Children = [child],
        });

        var made = host.Scene.Instantiate(template);

        Assert.Equal(1, childrenSeen);
        Assert.Same(made.Transform.GetChild(0).GameObject, linked);
    }

    [Fact]
    public void Each_copy_of_a_template_is_independent()
    {
        var template = new Template(new TemplateNode { Name = "Block", Tag = "Block", Layer = 3, Children = [new TemplateNode { Name = "Part" }] });

        var a = host.Scene.Instantiate(template);
        var b = host.Scene.Instantiate(template);
        // Had the copies shared the child, the new name would show up through the second one as
        // well.
        a.Transform.GetChild(0).GameObject.Name = "Renamed";

        Assert.Equal("Part", b.Transform.GetChild(0).GameObject.Name);
        Assert.Equal(("Block", 3), (b.Tag, b.Layer));
    }

    [Fact]
    public void An_inactive_object_is_created_only_when_first_activated_and_starts_the_frame_after()
    {
        var template = new Template(new TemplateNode { Name = "Hidden", Active = false, Components = [ComponentRecipe.Of<Probe>()] });
        var obj = host.Scene.Instantiate(template);
        // The component exists and can be found while its object is inactive, yet a whole frame
        // brings it no step, not even Awake.
        var probe = obj.GetRequiredComponent<Probe>();
        host.Frame();
        Assert.Empty(probe.Log);

        obj.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], probe.Log);
        host.Frame();
        Assert.Equal(["Awake", "OnEnable", "Start"], probe.Log);
        // Start and the first Update fall in the same frame.
        Assert.Equal(1, probe.Updates);

        obj.SetActive(false);
        host.Frame();
        Assert.Equal(1, probe.Updates);
        Assert.Equal("OnDisable", probe.Log[^1]);
    }

    [Fact]
    public void A_disabled_component_gets_no_frame_steps_and_starts_when_enabled()
    {
        var obj = host.Scene.CreateObject("Obj");
        // Disabled before it is added, because adding an enabled component to an active object
        // runs OnEnable at once. Unlike on an inactive object, Awake still runs.
        var probe = new Probe { Enabled = false };
        obj.AddComponent(probe);
        host.Frames(2);
        Assert.Equal(["Awake"], probe.Log);
        Assert.Equal(0, probe.Updates);

        probe.Enabled = true;
        host.Frame();
        Assert.Equal(["Awake", "OnEnable", "Start"], probe.Log);
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void Destroying_leaves_the_parent_at_once_and_tears_down_at_the_boundary()
    {
        var parent = host.Scene.CreateObject("Parent");
        var child = host.Scene.CreateObject("Child", parent.Transform);
        var probe = child.AddComponent<Probe>();
        // Lets Start and one Update happen first, so the full log can be checked and the final
        // count of 1 shows that the teardown frame gave no further Update.
        host.Frame();

        host.Scene.Destroy(child);

        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.True(child.IsDestroyed);
        // The component already reports itself inactive although its teardown steps have not run
        // yet.
        Assert.False(probe.IsActiveAndEnabled);
        Assert.DoesNotContain("OnDestroy", probe.Log);
        host.Frame();
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnDestroy"], probe.Log);
        Assert.Equal(1, probe.Updates);
    }

    [Fact]
    public void A_delayed_destroy_happens_after_that_much_game_time()
    {
        var obj = host.Scene.CreateObject("Effect");
        host.Scene.Destroy(obj, 1f);

        // The two runs straddle the delay: 0.9 s is short of 1 s, 1.1 s is past it.
        host.Run(0.9f);
        Assert.False(obj.IsDestroyed);
        host.Run(0.2f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Destroying_twice_or_a_child_of_a_destroyed_object_is_harmless()
    {
        var parent = host.Scene.CreateObject("Parent");
        var child = host.Scene.CreateObject("Child", parent.Transform);
        var probe = child.AddComponent<Probe>();

        host.Scene.Destroy(parent);
        host.Scene.Destroy(parent);
        host.Scene.Destroy(child);
        host.Frame();

        // Counts only entries equal to "OnDestroy", so the other steps in the log do not matter.
        Assert.Single(probe.Log, "OnDestroy");
        Assert.DoesNotContain(parent, host.Scene.Roots);
    }

    [Fact]
    public void A_destroyed_object_cannot_be_moved_under_a_live_parent()
    {
        var weapon = host.Scene.CreateObject("Weapon");
        var shell = host.Scene.CreateObject("Shell", weapon.Transform);
        var fired = host.Scene.CreateObject("Fired");
        host.Scene.Destroy(weapon);

        // The shell was never passed to Destroy itself; it counts as destroyed through its parent.
        // Both directions are refused: moving a destroyed object out, and moving a live one under
        // a destroyed parent.
        Assert.Throws<InvalidOperationException>(() => shell.Transform.SetParent(fired.Transform));
        Assert.Throws<InvalidOperationException>(() => fired.Transform.SetParent(weapon.Transform));
        Assert.Equal(0, fired.Transform.ChildCount);
    }

    [Fact]
    public void Destroying_each_child_in_turn_empties_the_parent_even_when_a_child_was_destroyed_before()
    {
        var parent = host.Scene.CreateObject("Fired");
        var first = host.Scene.CreateObject("First", parent.Transform);
        host.Scene.CreateObject("Second", parent.Transform);
        // Sets the flag by hand, which leaves the child attached although it is marked as
        // destroyed. Destroy must still detach it, or the loop below would meet the same first
        // child again and again.
        first.IsDestroyed = true;

        // The guard turns an endless loop into a failed assertion after 10 rounds.
        for (int guard = 0; parent.Transform.ChildCount > 0 && guard < 10; guard++) host.Scene.Destroy(parent.Transform.GetChild(0).GameObject);

        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void Objects_made_during_a_frame_start_at_the_next_frame_boundary()
    {
        host.Frame();

        // Awake and OnEnable run within AddComponent; Start is held back until the next frame.
        var made = host.Scene.CreateObject("New").AddComponent<Probe>();
        Assert.Equal(["Awake", "OnEnable"], made.Log);
        host.Frame();
        Assert.Equal(["Awake", "OnEnable", "Start"], made.Log);
        Assert.Equal(1, made.Updates);
    }
}
