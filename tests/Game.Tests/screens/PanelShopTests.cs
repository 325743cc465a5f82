/*
 * Plays through the hat shop of a running game: opening it, selecting an item, buying, equipping,
 * watching an advert and closing. Selecting only previews a hat; the buy button then acts by the
 * state of the selected item, first Buy, then Equip, then Equipped. The tests compare the saved
 * record, the button and the hats on the figure, and some reopen the same preference store to see
 * what lasts. Item 0 is the hat a fresh record owns and wears.
 */
using Engine.Storage;
using Game.Platform;
using Game.Screens.Hats;

namespace Game.Tests.Screens;

/// <summary>Buying, equipping and previewing hats in the shop of a game scene.</summary>
public class PanelShopTests
{
    /// <summary>
    /// The balance is set after loading and before the shop opens, so the shop starts from it. The
    /// caller owns the returned menus and disposes them.
    /// </summary>
    private static MenuScenes ShopWithCoins(long coins, IPreferenceStore? store = null)
    {
        var menus = new MenuScenes(preferences: store).Ready();
        DataManager.I!.GameData.Coin = coins;
        menus.OpenShop();
        return menus;
    }

    [Fact]
    public void OpeningTheShopSelectsTheEquippedSkinAndShowsEquipped()
    {
        using var menus = ShopWithCoins(0);
        var shop = menus.Shop;
        Assert.Equal(HatCatalog.Count, PlayerSkinConfig.I!.PlayerSkinDefines.Length);
        Assert.Same(shop.Items[0], shop.ItemSkinSelected);
        Assert.Same(shop.Items[0], shop.ItemSkinEquipped);
        // On a fresh record one item carries both marks, so there is nothing to buy or equip and
        // the button shows no coin.
        Assert.True(shop.Items[0].IsSelectedShown && shop.Items[0].IsEquippedShown);
        Assert.Equal(TypeBuyEquip.Equipped, shop.TypeBuyEquip);
        Assert.Equal("Equipped", shop._tmpBtnBuyEquip!.Text);
        Assert.False(shop._iconCoinBuyEquip!.ActiveSelf);
    }

    [Fact]
    public void WithOneCoinShortBuyingChangesNothingButClicks()
    {
        // Item 4 costs 2000, so this balance fails by a single coin.
        using var menus = ShopWithCoins(1999);
        menus.Shop.Items[4].OnClick();
        Assert.Equal(TypeBuyEquip.Buy, menus.Shop.TypeBuyEquip);
        Assert.Equal("2000", menus.Shop._tmpBtnBuyEquip!.Text);
        Assert.True(menus.Shop._iconCoinBuyEquip!.ActiveSelf);
        // The left margin makes room for the coin icon beside the price; once the hat is bought,
        // the icon goes and the margin returns to 0.
        Assert.Equal(75f, menus.Shop._tmpBtnBuyEquip.Margins.Left);
        int clicks = menus.Clicks;

        menus.Shop.Buy_Equip_OnClick();

        Assert.Equal(1999, menus.Record.Coin);
        Assert.False(menus.Record.PlayerSkinUnlocks[4]);
        Assert.Equal(TypeBuyEquip.Buy, menus.Shop.TypeBuyEquip);
        // The refused purchase still sounds its click, the only change it makes.
        Assert.Equal(clicks + 1, menus.Clicks);
    }

    [Fact]
    public void BuyingForExactlyThePriceTakesEveryCoinUnlocksWithoutEquippingAndSurvivesARestart()
    {
        var store = new MemoryPreferenceStore();
        using (var menus = ShopWithCoins(2000, store))
        {
            int coinEvents = 0;
            // The handler is added after the starting balance was set, so it counts only the event
            // from the purchase.
            EventManager.OnChangeCoin += () => coinEvents++;
            menus.Shop.Items[4].OnClick();
            menus.Shop.Buy_Equip_OnClick();

            Assert.Equal(0, menus.Record.Coin);
            Assert.True(menus.Record.PlayerSkinUnlocks[4]);
            // Buying unlocks the hat but leaves hat 0 equipped; a second press of the same button
            // would equip it.
            Assert.Equal(0, menus.Record.IDSkinPlayerSelected);
            Assert.Equal(TypeBuyEquip.Equip, menus.Shop.TypeBuyEquip);
            Assert.Equal("Equip", menus.Shop._tmpBtnBuyEquip!.Text);
            Assert.Equal(0f, menus.Shop._tmpBtnBuyEquip.Margins.Left);
            Assert.False(menus.Shop._iconCoinBuyEquip!.ActiveSelf);
            Assert.False(menus.Shop.Items[4].IsEquippedShown);
            Assert.Equal(1, coinEvents);
        }

        // The first run is disposed by now, so the balance and the unlock can only come from the
        // store.
        using var again = new MenuScenes(preferences: store).Ready();
        Assert.Equal(0, again.Record.Coin);
        Assert.True(again.Record.PlayerSkinUnlocks[4]);
        again.OpenShop();
        // An owned hat that is not worn must offer Equip here, not ask for its price again.
        again.Shop.Items[4].OnClick();
        Assert.Equal(TypeBuyEquip.Equip, again.Shop.TypeBuyEquip);
    }

    [Fact]
    public void EquippingAnOwnedSkinMovesTheEquippedMarkAndIsSaved()
    {
        var store = new MemoryPreferenceStore();
        using (var menus = ShopWithCoins(5000, store))
        {
            var shop = menus.Shop;
            shop.Items[2].OnClick();
            // The same button is pressed twice: the first press buys the hat, the second equips
            // it.
            shop.Buy_Equip_OnClick();
            shop.Buy_Equip_OnClick();

            Assert.Equal(2, menus.Record.IDSkinPlayerSelected);
            Assert.Equal("Equipped", shop._tmpBtnBuyEquip!.Text);
            Assert.Same(shop.Items[2], shop.ItemSkinEquipped);
            Assert.True(shop.Items[2].IsEquippedShown);
            Assert.False(shop.Items[0].IsEquippedShown);
        }
        using var again = new MenuScenes(preferences: store).Ready();
        Assert.Equal(2, again.Record.IDSkinPlayerSelected);
        // The shop is never opened in this run, so the hat must be put on from the record while
        // the scene loads.
        Assert.True(again.PlayerHat.AllHats[2].ActiveSelf, "the character wears the equipped hat in the next run");
    }

    [Fact]
    public void SelectingPreviewsTheHatAndClosingRestoresTheEquippedOne()
    {
        using var menus = ShopWithCoins(0);
        var hats = menus.PlayerHat.AllHats;
        Assert.True(hats[0].ActiveSelf);

        menus.Shop.Items[7].OnClick();
        // Comparing the whole list shows that the previewed hat replaced the worn one and was not
        // added to it.
        Assert.Equal([7], ShownHats(hats));
        Assert.Equal(TypeBuyEquip.Buy, menus.Shop.TypeBuyEquip);
        Assert.True(menus.Shop.Items[7].IsSelectedShown);
        Assert.False(menus.Shop.Items[0].IsSelectedShown);

        int closes = 0;
        EventManager.OnCloseShop += () => closes++;
        // The hat was never bought, so closing must put hat 0 back on the character and announce
        // the closing once.
        menus.Shop.Close_OnClick();
        Assert.False(menus.Shop.SceneObject.ActiveSelf, "the shop closes at once");
        Assert.Equal(1, closes);
        Assert.Equal([0], ShownHats(hats));

        menus.OpenShop();
        // The selection starts again from the equipped item and does not remember the last
        // preview.
        Assert.Same(menus.Shop.Items[0], menus.Shop.ItemSkinSelected);
    }

    [Fact]
    public void TheShopPreviewStandsOnlyWhileTheShopIsOpenAndWearsThePreviewedHat()
    {
        using var menus = new MenuScenes().Ready();
        var stage = menus.World.Scenes.ActiveScene!.RootObjects.Single(r => r.Name == "ShopStage");
        Assert.False(stage.ActiveSelf);
        menus.OpenShop();
        Assert.True(stage.ActiveSelf);
        // While the shop is open, the stage's own camera takes over as the main camera.
        Assert.Same(stage.GetComponentInChildren<Engine.Rendering.Camera>(), menus.World.Rendering.MainCamera);

        menus.Shop.Items[9].OnClick();
        // The stage has a figure of its own, separate from the character in the round, and the
        // preview must reach it as well.
        var previewHats = stage.GetComponentInChildren<PlayerHat>()!.AllHats;
        Assert.Equal([9], ShownHats(previewHats));
        menus.Shop.Close_OnClick();
        Assert.False(stage.ActiveSelf);
    }

    [Fact]
    public void GridItemsBeyondTheSkinTableAreLockedAndOnlyClick()
    {
        using var menus = ShopWithCoins(0);
        var items = menus.Shop.Items;
        // Guards the loop below: without spare cells it would check nothing and still pass.
        Assert.True(items.Count > HatCatalog.Count);
        for (int i = HatCatalog.Count; i < items.Count; i++)
        {
            Assert.Equal("Locked", items[i].Caption!.Text);
            Assert.Null(items[i].SkinDefine);
            Assert.True(items[i]._unavailable!.ActiveSelf);
            Assert.False(items[i]._icon!.SceneObject.ActiveSelf);
        }
        Assert.Equal("Hat 1", items[0].Caption!.Text);
        Assert.Equal(HatCatalog.IconSprite(0), items[0]._icon!.Sprite);

        int clicks = menus.Clicks;
        int hatEvents = 0;
        EventManager.OnChangeHat += _ => hatEvents++;
        // The last cell has no skin behind it, so a click makes its sound but raises no hat event
        // and leaves the selection where it was.
        items[^1].OnClick();
        Assert.Equal(clicks + 1, menus.Clicks);
        Assert.Equal(0, hatEvents);
        Assert.Same(items[0], menus.Shop.ItemSkinSelected);
    }

    [Fact]
    public void TheShopAdvertAddsExactlyFifteenHundredCoins()
    {
        using var menus = ShopWithCoins(250);
        menus.Game.Host.Advance(0.1f);
        menus.Shop.WatchAds_OnClick();
        Assert.Equal(250 + Constrains.CoinWatchAdsInShop, menus.Record.Coin);
        // The literal total fixes the amount at 1500; the line above would still pass if the
        // constant changed.
        Assert.Equal(1750, menus.Record.Coin);
    }

    [Fact]
    public void AShopAdvertClosedEarlyGrantsNothing()
    {
        using var menus = ShopWithCoins(250);
        // Replaces the instant adverts of the test game with ones that stay on screen, so that
        // there is something to close. The half second that follows covers their 0.1 second load
        // time.
        menus.Game.Adverts.Settings = new LocalAdvertSettings { CompleteAtOnce = false, LoadSeconds = 0.1f };
        menus.Game.Host.Advance(0.5f);
        menus.Shop.WatchAds_OnClick();
        var overlay = menus.Game.Adverts.Overlay;
        Assert.NotNull(overlay);
        overlay.Close();
        // A few frames pass before the balance is read, so that a reward granted late would be
        // noticed too.
        menus.Game.Host.StepFrames(2);
        Assert.Equal(250, menus.Record.Coin);
    }

    [Fact]
    public void TheButtonsClearTheTopRowOfHats()
    {
        using var menus = ShopWithCoins(0);
        menus.Game.Host.Advance(1f);
        var grid = menus.Shop.SceneObject.Transform.Find("Lower/Grid")!;
        foreach (var name in new[] { "BuyEquip", "FreeCoins" })
        {
            var button = menus.Shop.SceneObject.Transform.Find("Lower/" + name)!;
            foreach (var part in button.SceneObject.GetComponentsInChildren<Engine.UI.Image>())
            {
                // Shadows may reach over the hats; only the visible parts of the button count.
                if (part.SceneObject.Name == "Shadow") continue;
                var partRect = ((Engine.UI.RectTransform)part.Transform).CanvasRect;
                // Each cell is measured by its selection outline. Inactive objects are included
                // because the outline is shown only on the selected item.
                foreach (var outline in grid.SceneObject.GetComponentsInChildren<Engine.UI.Image>(includeInactive: true))
                {
                    if (outline.SceneObject.Name != "Selected") continue;
                    var cell = ((Engine.UI.RectTransform)outline.Transform).CanvasRect;
                    Assert.False(partRect.Overlaps(cell), $"{name}/{part.SceneObject.Name} {partRect} covers {outline.Transform.Parent!.SceneObject.Name} {cell}");
                }
            }
        }
    }

    /// <summary>
    /// Gives the indexes of the hats that are switched on, in ascending order, so a test can name
    /// the exact set it expects.
    /// </summary>
    private static List<int> ShownHats(IReadOnlyList<Engine.SceneObject> hats)
        => Enumerable.Range(0, hats.Count).Where(i => hats[i].ActiveSelf).ToList();
}
