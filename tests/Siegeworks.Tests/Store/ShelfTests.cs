/*
 * Checks that the store's shelves mirror the catalog: one card for each weapon and shell, with
 * child index, card id and catalog index agreeing. StoreFixture finds cards by child index, so the
 * other store tests rely on this order.
 */
using Siegeworks.Platform.UI;

namespace Siegeworks.Tests.Store;

[Collection(StaticStateCollection.Name)]
public sealed class ShelfTests
{
    [Fact]
    public void Each_shelf_holds_a_card_per_item_in_catalog_order_showing_the_items_rendered_picture()
    {
        var f = new StoreFixture();
        var catalog = f.Match.Manager.prefabBase;

        Assert.Equal(catalog.catapults.Length, f.Store.catapultsContent.Transform.ChildCount);
        Assert.Equal(catalog.shells.Length, f.Store.shellsContent.Transform.ChildCount);
        for (int k = 0; k < catalog.catapults.Length; k++)
        {
            var card = f.Weapon(k);
            Assert.Equal(k, card.id);
            Assert.Equal(StoreFixture.Content.Weapons[k].Price, card.price);
            Assert.Equal(ImageShape.Picture, card.picture!.Shape);
            // The card has to show the very picture object of the catalog, not an equal one.
            Assert.Same(catalog.catapults[k], card.picture.Picture);
        }
        for (int k = 0; k < catalog.shells.Length; k++)
        {
            var card = f.Shell(k);
            Assert.Equal(k, card.id);
            Assert.Equal(StoreFixture.Content.Shells[k].Price, card.price);
            Assert.Same(catalog.shells[k], card.picture!.Picture);
        }
        // The manager holds the basis of each shell's price in catalog order, apart from the price
        // on the card.
        Assert.Equal(StoreFixture.Content.Shells.Select(s => s.PriceBasis), f.Store.ballsPrices);
    }
}
