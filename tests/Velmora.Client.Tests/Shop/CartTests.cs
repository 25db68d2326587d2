/*
 * Plays trial runs with a cart in the room and checks what a visit costs, gives and leaves behind.
 * Visiting pauses the run and opens the cart's popup; paying with gems or a video, or closing it,
 * lets the run go on. Auto control is off wherever the cart is to be visited, because an automatic
 * team passes it by.
 */
using System.Numerics;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Services.Ads;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shop;
using Velmora.Client.Shop.Carts;
using Velmora.Engine.Scenes;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Shop;

public sealed class CartTests : TownPlayerTest
{
    /// <summary>
    /// Long enough for a video to be watched to its end; paying with gems just waits the same time.
    /// </summary>
    private const float VideoSeconds = 8;

    [Theory]
    [InlineData("BTN_ConfirmHC", 90)]
    [InlineData("BTN_ConfirmAD", 100)]
    public void The_whole_team_is_served_the_chosen_dish_once(string payment, int gemsLeft)
    {
        SetGems(100);
        var run = Game.StartTrial("cart_noodles", auto: false);
        Game.VisitCart(run);
        var menu = Settled<AdWatchNoodlePopup>();
        Assert.True(run.IsPause.Value);
        // Neither way to pay is open until a dish has been chosen.
        Assert.False(menu.BTN_ConfirmAD.Interactable || menu.BTN_ConfirmHC.Interactable);

        Game.Tap(menu.slots[2].BTN_Button);
        Game.Tap(payment);
        Game.Advance(VideoSeconds);
        var dish = AdWatchNoodlePopup.BuffOf(Game.WaitFor<NoodleCart>().buffs[2])!.buffName;
        // Single fails on a cat without the buff as well as on one that got it twice.
        Assert.All(run.Cats, cat => Assert.Single(cat.GetBuffsWithName(dish)));

        Game.VisitCart(run);
        // The second visit changes nothing: a dish costs 10 gems or a video, and the used cart
        // neither pauses the run nor opens its menu.
        Assert.Equal((gemsLeft, false, false), (Gems, run.IsPause.Value, IsOpen<AdWatchNoodlePopup>()));
    }

    [Fact]
    public void A_cat_is_hired_only_for_gems_or_for_the_carts_own_video_watched_to_the_end()
    {
        SetGems(0);
        var run = Game.StartTrial("cart_mercenary", auto: false);
        var team = run.Cats.Count;
        // A video finished for another purpose must not count as payment at the cart.
        Game.Run(Game.Resolve<AdManager>().Watch("Revive"));
        Game.Advance(1);

        Game.VisitCart(run);
        // With no gems this opens the gem shop instead of hiring. Closing the shop leads back to
        // the cart, where the skipped video does not pay either.
        Game.Tap("BTN_ConfirmHC");
        var gemShop = Settled<HCShopPopup>();
        Assert.False(gemShop.BTN_Adventure.Interactable);
        gemShop.Close();
        Game.Tap("BTN_ConfirmAD");
        Game.Tap("BTN_Skip");
        Game.Advance(1);
        Assert.Equal((team, false), (run.Cats.Count, run.IsPause.Value));

        Game.VisitCart(run);
        Game.Tap("BTN_ConfirmAD");
        Game.Advance(VideoSeconds);
        // Counting distinct names shows that the hired cat is not a double of one already in the
        // team.
        Assert.Equal(team + 1, run.Cats.DistinctBy(cat => cat.Node.Name).Count());
        Assert.Same(run.Leader(), run.Cats[^1].Leader.Value);
    }

    [Fact]
    public void A_hired_cat_follows_into_the_next_room()
    {
        SetGems(100);
        var run = Game.StartTrial(Playing.FirstStage, power: 500, enemyPower: 1);
        Game.PlayUntil(() => run.IsRoomCreated.Value && run.Leader().IsAlive());
        // Switched off before the cart appears at the leader's feet, as the team would otherwise
        // ignore it. It is switched on again below to fight on into the next room.
        run.AutoControl.Value = false;
        var team = run.Cats.Count;
        var place = new Placement(Scene.Find("Level/Contents"), run.Leader().Node.Position, Quaternion.Identity);
        Game.Spawn("Room/Contents/MercenaryCart", place);
        Game.Tap("BTN_ConfirmHC");
        Game.Advance(1);

        run.AutoControl.Value = true;
        Game.PlayUntil(() => run.RoomIndex.Value == 1 && run.Enemies.Count > 0);
        Assert.Equal(team + 1, run.Cats.Count);
    }

    [Fact]
    public void Offline_the_cart_explains_itself_and_is_still_open_afterwards()
    {
        var run = Game.StartTrial("cavern_mercenary", auto: false);
        // With only the video on offer and no connection there is no way to pay, so a dialog takes
        // the place of the popup. The cart must not be used up by that.
        Game.WaitFor<CartBase>().showOnlyAd = true;
        Game.Resolve<Config>().SimulateOffline = true;
        Game.VisitCart(run);
        Game.Tap(Settled<TutorialDialogPopup>().BTN_Confirm);
        Assert.False(run.IsPause.Value || IsOpen<AdWatchPopup>());

        Game.Resolve<Config>().SimulateOffline = false;
        Game.VisitCart(run);
        Assert.False(Settled<AdWatchPopup>().BTN_ConfirmHC.Node.ActiveSelf);
    }

    [Fact]
    public void Auto_control_walks_past()
    {
        var run = Game.StartTrial("cart_noodles");
        // Puts the leader right on the cart, so that distance cannot be the reason why the run is
        // not paused.
        run.Leader().NavAgent!.Warp(Game.WaitFor<CartBase>().Node.Position);
        Game.Advance(0.5f);
        Assert.False(run.IsPause.Value);
    }
}
