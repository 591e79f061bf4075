using Siegeworks.Platform.Input;
using Siegeworks.Platform.Objects;

namespace Siegeworks.Platform.UI;

/// <summary>Who answers the back key (Esc on the desktop): of the handlers now registered, the one on the panel drawn
/// on top.</summary>
/// <remarks>
/// One press reaches one handler, once per frame, before any frame step: closing a panel never lets the panel under it
/// answer the same press, and a handler that opens another panel does not see that panel take the press too. "On top"
/// is drawing order: the canvas of the higher sort order, then within a canvas the later sibling and the child over
/// its parent, as the pointer's hit-testing has it. A handler on no canvas ranks below every canvas. The order is
/// worked out only when the key is pressed.
/// </remarks>
public sealed class BackHandlers
{
    private readonly Scene scene;
    private readonly List<(GameObject Panel, Action Back)> handlers = [];
    private readonly List<int> pathA = [];
    private readonly List<int> pathB = [];

    internal BackHandlers(Scene scene) => this.scene = scene;

    /// <summary>Lets <paramref name="panel"/> answer the back key with <paramref name="back"/> until <see cref="Remove"/>.</summary>
    public void Add(GameObject panel, Action back)
    {
        Remove(panel);
        handlers.Add((panel, back));
    }

    public void Remove(GameObject panel)
    {
        for (int i = handlers.Count - 1; i >= 0; i--)
        {
            if (handlers[i].Panel == panel) handlers.RemoveAt(i);
        }
    }

    internal void Dispatch()
    {
        if (handlers.Count == 0 || !scene.Services.Actions.Consume(InputAction.Back)) return;
        var top = handlers[0];
        for (int i = 1; i < handlers.Count; i++)
        {
            if (DrawsAbove(handlers[i].Panel, top.Panel)) top = handlers[i];
        }
        top.Back();
    }

    private bool DrawsAbove(GameObject a, GameObject b)
    {
        int canvasA = CanvasRank(a);
        int canvasB = CanvasRank(b);
        if (canvasA != canvasB) return canvasA > canvasB;
        PathFromRoot(a, pathA);
        PathFromRoot(b, pathB);
        for (int i = 0; i < pathA.Count && i < pathB.Count; i++)
        {
            if (pathA[i] != pathB[i]) return pathA[i] > pathB[i];
        }
        // A child draws over its parent.
        return pathA.Count > pathB.Count;
    }

    private int CanvasRank(GameObject obj)
    {
        var canvas = obj.GetComponentInParent<Canvas>();
        if (canvas is null) return -1;
        var canvases = scene.UI.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] == canvas) return i;
        }
        return -1;
    }

    private static void PathFromRoot(GameObject obj, List<int> path)
    {
        path.Clear();
        for (var t = obj.Transform; t is not null; t = t.Parent) path.Add(t.GetSiblingIndex());
        path.Reverse();
    }
}
