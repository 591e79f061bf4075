/*
 * Each stored rectangle is already cut to the one below it, so Pop can restore the enclosing clip
 * without recomputing. Every Push needs its own Pop, since popping an empty stack throws.
 */
using Raylib_cs;

namespace Siegeworks.Desktop.Ui;

/// <summary>Nested clipping rectangles in screen pixels; raylib has one scissor, so each level sets the overlap of
/// all levels above it.</summary>
internal sealed class ScissorStack
{
    private readonly List<(int X, int Y, int W, int H)> stack = [];

    public void Push(float minX, float minY, float maxX, float maxY)
    {
        // Rounds outwards, so pixels only partly covered at the edges stay visible.
        int x0 = (int)MathF.Floor(minX), y0 = (int)MathF.Floor(minY), x1 = (int)MathF.Ceiling(maxX), y1 = (int)MathF.Ceiling(maxY);
        if (stack.Count > 0)
        {
            var top = stack[^1];
            x0 = Math.Max(x0, top.X);
            y0 = Math.Max(y0, top.Y);
            x1 = Math.Min(x1, top.X + top.W);
            y1 = Math.Min(y1, top.Y + top.H);
        }
        // Disjoint rectangles give zero size, not negative: 120 to 150 inside 0 to 100 has width
        // 0.
        var rect = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        stack.Add(rect);
        Raylib.BeginScissorMode(rect.x0, rect.y0, rect.Item3, rect.Item4);
    }

    public void Pop()
    {
        stack.RemoveAt(stack.Count - 1);
        if (stack.Count == 0)
        {
            Raylib.EndScissorMode();
            return;
        }
        var top = stack[^1];
        Raylib.BeginScissorMode(top.X, top.Y, top.W, top.H);
    }
}
