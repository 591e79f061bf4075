/*
 * Checks how ScrollingStore spaces the cards on a shelf. Shelf builds a bare view with content and
 * cards and runs one frame, after which the theory reads the positions the component has set.
 * ToleranceComparer lets the array of card positions be compared with room for float rounding.
 */
using System.Numerics;
using Siegeworks.Game.Store;
using Siegeworks.Platform.UI;
using Siegeworks.Tests.UI;

namespace Siegeworks.Tests.Store;

[Collection(StaticStateCollection.Name)]
public sealed class ShelfLayoutTests
{
    /// <summary>A shelf view <paramref name="viewWidth"/> wide holding <paramref name="cards"/> cards 500 high, laid out
    /// by its first frame; a plain view, so that no scrolling pulls the content afterwards.</summary>
    private static ScrollingStore Shelf(float viewWidth, int cards)
    {
        var ui = new UiFixture();
        var view = UiFactory.CreateRect(ui.Root, "View", new Vector2(viewWidth, 600f));
        var content = UiFactory.CreateRect(view, "Content", Vector2.Zero);
        content.AnchorMin = new Vector2(0.5f, 0f);
        content.AnchorMax = new Vector2(0.5f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        // The cards must exist before the frame that lays them out.
        for (int i = 0; i < cards; i++) UiFactory.CreateRect(content, $"Card {i}", new Vector2(300f, 500f));
        var shelf = ui.Root.GameObject.AddComponent(new ScrollingStore { catRect = content });
        ui.Host.Frame();
        return shelf;
    }

    /// <summary>
    /// The pitch is 360 for cards 300 wide: three cards in a view of 1080 need 1080 + 2 × 360 =
    /// 1800, with the first at 1080 / 2 = 540. The odd width 1081 gives cards at halves while the
    /// content's offset stays at the whole -540.
    /// </summary>
    [Theory]
    [InlineData(1080f, 3, -540f, 1800f, new[] { 540f, 900f, 1260f })]
    [InlineData(1080f, 1, -540f, 1080f, new[] { 540f })]
    [InlineData(1081f, 2, -540f, 1441f, new[] { 540.5f, 900.5f })]
    public void Cards_stand_at_an_even_pitch_with_half_a_view_of_room_at_each_end(float view, int cards, float anchoredX, float contentWidth, float[] cardX)
    {
        var shelf = Shelf(view, cards);

        Assert.Equal(300f, shelf.productWitdh, 3);
        Assert.Equal(anchoredX, shelf.catRect.AnchoredPosition.X, 3);
        Assert.Equal(contentWidth, shelf.catRect.Width, 3);
        Assert.Equal(cardX, shelf.catProducts.Select(c => c.LocalPosition.X).ToArray(), new ToleranceComparer(1e-3f));
        Assert.All(shelf.catProducts, c => Assert.Equal(0f, c.LocalPosition.Y, 3));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal, so their hash codes have to agree; a
        /// constant ensures it.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
