using System.Numerics;
using Velmora.Client.Run;
using Velmora.Client.Shop;
using Velmora.Client.Shop.Carts;
using Velmora.Client.Shop.Offers;
using Velmora.Client.Town.Buildings;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Testing.Runs;

namespace Velmora.Testing;

/// <summary>The ways to what is for sale.</summary>
public static class ShopGestures
{
    /// <summary>Opens the shop page, and lets its new packages slide in.</summary>
    public static ShopTabUI OpenShop(this HeadlessGame game)
    {
        game.Tap("BTN_Menu_Shop");
        game.Advance(2);
        return game.WaitFor<ShopTabUI>();
    }

    /// <summary>The cell that is on offer in the shop, if there is one.</summary>
    public static ShopItem? CellOf(this ShopTabUI shop, string offerId) =>
        shop.GetComponentsInChildren<ShopItem>().Find(cell => cell.Offer?.Id == offerId);

    public static Node BringIntoView(this HeadlessGame game, Node widget)
    {
        widget.GetComponentInParent<ScrollView>()!.ScrollTo(widget.UiRect());
        game.Advance(0.5f);
        return widget;
    }

    public static void TapTelevision(this HeadlessGame game) =>
        game.Tap(Gestures.ScreenPointOf(game.WaitFor<TownAdvertiseTV>().Node) + new Vector2(0, 40));

    /// <summary>Puts the leader before the room's cart, coming from outside its ring.</summary>
    public static void VisitCart(this HeadlessGame game, AdventureModel run)
    {
        var ring = game.WaitFor<CartBase>().Node.Position;
        run.Leader().NavAgent!.Warp(ring - new Vector3(0, 0, 3.5f));
        game.Advance(0.3f);
        run.Leader().NavAgent!.Warp(ring);
        game.Advance(0.8f);
    }
}
