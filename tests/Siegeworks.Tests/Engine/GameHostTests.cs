/*
 * Pins the order of work in a frame: update, commit of the store, drawing. A component writes its
 * update count to the store, and the drawer notes that count beside the frame number and the
 * store's commits.
 */
using Siegeworks.Platform.Headless;
using Siegeworks.Platform.Hosting;
using Siegeworks.Platform.Objects;
using Siegeworks.Platform.Templates;

namespace Siegeworks.Tests.Engine;

public sealed class GameHostTests
{
    private sealed class Writer : Component
    {
        public int Updates { get; private set; }

        protected internal override void Update()
        {
            Updates++;
            // A write in each update leaves the store something to commit in that frame.
            Services.Store.SetInt("Updates", Updates);
        }
    }

    /// <summary>Notes, at each drawing, what the frame had done by then.</summary>
    private sealed class SeeingDrawer : IFrameDrawer
    {
        public List<(long Frame, int Updates, int Commits)> Seen { get; } = [];

        public Writer? Writer { get; set; }

        public MemoryStore? Store { get; set; }

        public void Draw(Scene scene) => Seen.Add((scene.Time.FrameCount, Writer!.Updates, Store!.Commits));
    }

    [Fact]
    public void Each_frame_is_drawn_once_after_its_update_and_its_commit()
    {
        var store = new MemoryStore();
        var drawer = new SeeingDrawer { Store = store };
        using var host = new HeadlessHost(store, drawer: drawer);
        // The drawer is built before the host, and the writer needs the host's scene, so this is
        // set last; Draw needs it from the first frame.
        drawer.Writer = host.Scene.Instantiate(new Template(new TemplateNode { Name = "Writer", Components = [ComponentRecipe.Of<Writer>()] }))
            .GetRequiredComponent<Writer>();

        host.Frames(3);

        Assert.Equal([(1L, 1, 1), (2L, 2, 2), (3L, 3, 3)], drawer.Seen);
    }
}
