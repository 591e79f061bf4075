/*
 * Checks where widgets land on the canvas, given their anchors, pivot, anchored position, size
 * delta and the scale and turn of their transforms. Most tests place a child in a parent of known
 * size and position and compare its canvas rectangle with one worked out by hand. Others cover
 * when layout is settled: a change marks the widgets it affects, and the frame's layout step
 * settles them. Line groups, which space their members evenly, are tested here too.
 */
using System.Numerics;
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// Anchors and pivot are set to the lower-left corner because new rects start centred. With the
    /// pivot there, resizing or scaling the parent leaves that corner at (100, 50).
    /// </summary>
    private static RectTransform Parent(UiFixture ui)
    {
        // 400 × 200 with its lower-left corner at (100, 50) of the canvas.
        var parent = UiFactory.CreateRect(ui.Root, "Parent", new Vector2(400f, 200f));
        parent.AnchorMin = parent.AnchorMax = Vector2.Zero;
        parent.Pivot = Vector2.Zero;
        parent.AnchoredPosition = new Vector2(100f, 50f);
        return parent;
    }

    /// <summary>
    /// Size is the anchor span times the parent's size, plus the size delta; the anchored position
    /// then shifts the pivot from its point between the anchors. In the last case the width is 0.5
    /// × 400 + 10 = 210 and the left edge is 100 + 0.25 × 400 + 5 = 205.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector4> Cases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → canvas rect (x, y, w, h)
        { new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100f, 40f), new(250f, 130f, 100f, 40f) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10f, 20f), new(50f, 30f), new(110f, 70f, 50f, 30f) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10f, -10f), new(50f, 30f), new(440f, 210f, 50f, 30f) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero, new(100f, 50f, 400f, 200f) },
        { Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20f, -40f), new(110f, 70f, 380f, 160f) },
        { new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, -5f), new(0f, 60f), new(100f, 185f, 400f, 60f) },
        { new(0.25f, 0f), new(0.75f, 0.5f), new(0f, 0f), new(5f, 5f), new(10f, 0f), new(205f, 55f, 210f, 100f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_position_and_size_delta_place_the_rect_in_its_parent(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Vector4 expected)
    {
        var ui = new UiFixture();
        var child = UiFactory.CreateRect(Parent(ui), "Child", sizeDelta);
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.AnchoredPosition = anchored;

        var rect = child.CanvasRect;
        Assert.Equal(expected, new Vector4(rect.X, rect.Y, rect.Width, rect.Height));
        // No scale is applied here, so the widget's own size equals its size on the canvas.
        Assert.Equal(new Vector2(expected.Z, expected.W), child.Size);
    }

    [Fact]
    public void Local_position_is_the_pivot_relative_to_the_parents_pivot_and_setting_it_moves_the_anchored_position()
    {
        var ui = new UiFixture();
        var parent = Parent(ui);
        parent.Pivot = new Vector2(0.5f);
        var child = UiFactory.CreateRect(parent, "Child", new Vector2(50f, 50f));
        child.AnchorMin = child.AnchorMax = Vector2.Zero;
        child.AnchoredPosition = new Vector2(30f, 40f);

        // The child is anchored at the parent's lower-left corner, while the local position counts
        // from the parent's pivot, now its centre at (200, 100) from that corner. That gives
        // (-170, -60).
        Assert.Equal(new Vector2(30f - 200f, 40f - 100f), child.LocalPosition);

        child.LocalPosition = new Vector2(15f, -25f);
        // The way back adds the same offset: 15 + 200 = 215 and -25 + 100 = 75.
        Assert.Equal(new Vector2(215f, 75f), child.AnchoredPosition);
        Assert.Equal(new Vector2(15f, -25f), child.LocalPosition);
    }

    [Fact]
    public void The_anchored_position_alone_places_a_widget_and_reading_its_rectangle_writes_nothing()
    {
        var ui = new UiFixture();
        var child = UiFactory.CreateRect(Parent(ui), "Child", new Vector2(50f, 50f));
        child.AnchoredPosition = new Vector2(10f, 20f);
        // Kept so that the test can show that reading the rectangle does not touch the transform.
        int pose = child.Transform.PoseVersion;

        var placed = child.CanvasRect;
        // The centred child has its middle at 100 + 200 + 10 = 310 and 50 + 100 + 20 = 170; taking
        // off half its size gives the corner (285, 145).
        Assert.Equal(new UiRect(285f, 145f, 50f, 50f), placed);
        Assert.Equal(pose, child.Transform.PoseVersion);
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);

        // Writing the position on the transform must not move the widget, unlike writing the
        // rect's own local position, which changes the anchored position.
        child.Transform.LocalPosition = new Vector3(-100f, 20f, 0f);
        Assert.Equal(new Vector2(10f, 20f), child.AnchoredPosition);
        Assert.Equal(placed, child.CanvasRect);
    }

    [Fact]
    public void The_frames_layout_step_settles_every_moved_widget_before_anything_reads_it_and_a_quiet_frame_has_none_to_settle()
    {
        var ui = new UiFixture();
        var parent = Parent(ui);
        var child = UiFactory.CreateRect(parent, "Child", Vector2.Zero);
        child.Stretch();
        var layout = ui.Host.Scene.UI;
        // Settles the newly made widgets first, so that the marks seen below come from the later
        // changes.
        ui.Host.Frame();
        Assert.True(parent.IsLaidOut && child.IsLaidOut);

        parent.SizeDelta = new Vector2(600f, 300f);
        Assert.False(parent.IsLaidOut || child.IsLaidOut);
        ui.Host.Frame();
        // Checked before the rectangle is read, because a read could settle the widget and hide a
        // frame that failed to.
        Assert.True(parent.IsLaidOut && child.IsLaidOut, "laid out by the frame, not by a read");
        Assert.Equal(new UiRect(100f, 50f, 600f, 300f), child.CanvasRect);

        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Assert.False(child.IsLaidOut, "a turn or scale of a parent marks what it holds");
        ui.Host.Frame();
        // The parent scales about its lower-left pivot, so the corner stays at (100, 50) while 600
        // × 300 halves to 300 × 150.
        Assert.Equal(new UiRect(100f, 50f, 300f, 150f), child.CanvasRect);

        _ = child.CanvasRect;
        Assert.Equal(0, layout.QueuedLayouts);
    }

    /// <summary>
    /// Start is (5, 7) and the pitch 30. Rows grow to the right and columns downwards, as y points
    /// up. A centred row treats the start as its middle, so three members begin at 5 - 30 = -25.
    /// </summary>
    public static TheoryData<string, Vector2[]> Lines => new()
    {
        { "row", [new(5f, 7f), new(35f, 7f), new(65f, 7f)] },
        { "column", [new(5f, 7f), new(5f, -23f), new(5f, -53f)] },
        { "centred row", [new(-25f, 7f), new(5f, 7f), new(35f, 7f)] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_group_sets_its_members_one_pitch_apart_in_the_order_added(string kind, Vector2[] expected)
    {
        var ui = new UiFixture();
        var start = new Vector2(5f, 7f);
        var group = kind switch
        {
            "row" => LineGroup.Row(start, 30f),
            "column" => LineGroup.Column(start, 30f),
            _ => LineGroup.CentredRow(start, 30f, expected.Length),
        };
        var members = expected.Select((_, i) => group.Add(UiFactory.CreateRect(ui.Root, $"Member {i}", new Vector2(20f)))).ToArray();

        Assert.Equal(expected, members.Select(m => m.AnchoredPosition));
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_when_the_parent_is_resized()
    {
        var ui = new UiFixture();
        var parent = Parent(ui);
        var child = UiFactory.CreateRect(parent, "Child", Vector2.Zero);
        child.Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f);
        // The margins come off the parent's size: 400 - 10 - 30 = 360 wide and 200 - 20 - 40 = 140
        // high. The lower-left corner moves in by the left and bottom margins.
        Assert.Equal(new UiRect(110f, 70f, 360f, 140f), child.CanvasRect);

        parent.SizeDelta = new Vector2(600f, 300f);
        Assert.Equal(new UiRect(110f, 70f, 560f, 240f), child.CanvasRect);
    }

    [Fact]
    public void Scale_and_turns_of_the_transform_scale_and_turn_the_drawn_widget()
    {
        var ui = new UiFixture();
        var card = UiFactory.CreateRect(ui.Root, "Card", new Vector2(200f, 100f));
        var center = ui.Canvas.Size / 2f;

        card.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        AssertRect(new UiRect(center.X - 50f, center.Y - 25f, 100f, 50f), card.CanvasRect);

        card.Transform.LocalScale = Vector3.One;
        card.Transform.LocalEulerAngles = new Vector3(0f, 60f, 0f);
        // A turn of 60 degrees about the vertical axis narrows the width to 200 × cos 60° = 100.
        // The height stays at 100, as there is no perspective.
        AssertRect(new UiRect(center.X - 50f, center.Y - 50f, 100f, 100f), card.CanvasRect);

        card.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // A quarter turn in the plane swaps the sides, so the 200 × 100 card takes up 100 × 200.
        AssertRect(new UiRect(center.X - 50f, center.Y - 100f, 100f, 200f), card.CanvasRect);

        card.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        // Seen edge-on the card has almost no width, and even its own centre must not count as a
        // hit.
        Assert.True(card.CanvasRect.Width < 1e-3f);
        Assert.False(card.ContainsCanvasPoint(center));
    }

    [Fact]
    public void A_child_turns_and_scales_with_its_parent()
    {
        var ui = new UiFixture();
        var parent = UiFactory.CreateRect(ui.Root, "Parent", new Vector2(200f, 200f));
        var child = UiFactory.CreateRect(parent, "Child", new Vector2(20f, 20f));
        child.AnchoredPosition = new Vector2(50f, 0f);
        var center = ui.Canvas.Size / 2f;

        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        // The child's offset (50, 0) doubles to (100, 0) and turns to (0, 100). Its size doubles
        // to 40, so its corner lies 20 left of the centre and 100 - 20 = 80 above it.
        AssertRect(new UiRect(center.X - 20f, center.Y + 80f, 40f, 40f), child.CanvasRect);
    }

    /// <summary>
    /// Compares to three decimals because turns bring in rounding from sines and cosines, which
    /// exact equality would not accept.
    /// </summary>
    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
