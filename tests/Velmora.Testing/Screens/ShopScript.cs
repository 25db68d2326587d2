/*
 * Buys two offers and pictures the shop page at several scroll positions, then visits the small
 * shops and the item inventory. Visit gives each popup the same treatment, whether a loader or a
 * tap opens it.
 */
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Client.Shop;
using Velmora.Client.Shop.Items;
using Velmora.Client.Shop.Rewards;

namespace Velmora.Testing.Screens;

/// <summary>The shop page, the small shops and the items.</summary>
public sealed class ShopScript : ScreenScript
{
    protected override void Play()
    {
        Game.EnterTown(Player.Late);
        Picture("DailySpecialUI");
        var shop = Game.OpenShop();
        Picture(nameof(ShopTabUI));
        // Both purchases are run to completion first, so the later pictures show the shop after
        // buying.
        Game.Run(Game.Resolve<PurchaseLogic>().Purchase("Package_Ember"));
        Game.Run(Game.Resolve<PurchaseLogic>().Purchase("Shop_HC_1"));
        Game.BringIntoView(shop.OBJ_HeroJourneyPackage);
        Picture($"{nameof(ShopTabUI)}-chests");
        shop.ScrollTo("Gold");
        Picture($"{nameof(ShopTabUI)}-gold");
        Game.Tap(shop.BTN_Close);

        Visit<HCShopPopup>(() => Game.Resolve<HCShopPopup.Loader>().Show(default));
        Visit<SCShopPopup>(() => Game.Resolve<SCShopPopup.Loader>().Show(default));
        Visit<ItemShopPopup>(() => Game.Tap("BTN_AddStamina"));
        Visit<AdBoxPopup>(Game.TapTelevision);

        Game.Tap("BTN_Menu_Inventory");
        Game.Advance(0.5f);
        Game.Tap("TOG_ItemInventory");
        Picture(nameof(ItemInventoryPanel));
        Visit<ItemInfoPopup>(() => Game.Tap("BTN_Item"));
    }

    /// <summary>
    /// Names the picture after T and closes all popups afterwards, so the action needs to start
    /// from a clear screen and bring up T itself.
    /// </summary>
    private void Visit<T>(Action open)
        where T : BwPopup
    {
        open();
        Game.WaitFor<T>();
        Picture(typeof(T).Name);
        Game.ClosePopups();
    }
}
