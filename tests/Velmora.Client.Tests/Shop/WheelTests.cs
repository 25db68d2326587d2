/*
 * Spins the reward wheel, checks where it stops and compares the prizes with what the opening task
 * returns. OpenWheel gives a task that ends when the popup closes, so a test keeps it, plays the
 * wheel and runs the task last. WaitForStop must follow a spin before the slots or buttons are
 * read.
 */
using Velmora.Client.Run;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Shop.Wheel;
using Velmora.Core.Data.Sheets;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.Shop;

public sealed class WheelTests : TownPlayerTest
{
    [Fact]
    public void Each_spin_stops_on_its_prize_and_the_paid_ones_end_at_the_limit()
    {
        SetGems(100);
        var won = Game.OpenWheel();
        var wheel = Settled<RewardWheelPopup>();
        var gemsBefore = Gems;

        // ToList drives the spins one after another, in the order of the buttons. After the third,
        // the retry button is gone.
        var stops = new[] { wheel.BTN_Free, wheel.BTN_Retry, wheel.BTN_Retry }
            .Select(button =>
            {
                Game.Tap(button);
                WaitForStop(wheel);
                var slots = wheel.GetComponentsInChildren<RewardWheelItem>();
                // The lit slot must be the only one and must stand upright, which shows that the
                // wheel really turned to the prize it announces.
                var lit = Assert.Single(slots, slot => slot.OBJ_GodRay.ActiveSelf);
                Assert.Equal(1, lit.Node.Up.Y, 0.001);
                return User.Wheels[lit.WheelId];
            })
            .ToList();
        Assert.False(wheel.BTN_Retry.Node.ActiveInHierarchy);
        Game.Tap(wheel.BTN_Confirm);

        var lines = Game.Run(won).Items;
        Assert.Equal(
            stops.Select(slot => (slot.Type.Value, slot.Amount.Value)),
            lines.Select(line => (line.Type, line.Amount))
        );
        // The free spin's prize is left out: it neither changes the balance here nor sends a wheel
        // request. The two paid spins cost 30 gems together.
        var gemsWon = lines.Skip(1).Where(line => line.Type == RewardType.HardCurrency).Sum(line => line.Amount);
        Assert.Equal((gemsBefore - 30 + gemsWon, 2), (Gems, Calls("/adventure/wheel")));
    }

    [Fact]
    public void After_a_failed_spin_the_buttons_return_and_the_player_leaves_with_what_was_won()
    {
        SetGems(100);
        var won = Game.OpenWheel();
        var wheel = Settled<RewardWheelPopup>();
        Game.Tap(wheel.BTN_Free);
        WaitForStop(wheel);
        var gemsBefore = Gems;

        Game.Log.AllowError("/adventure/wheel");
        // The server answers the paid spin with an error. The player then keeps only the free
        // prize, and the gems are as they were before the spin.
        Line.Break("/adventure/wheel", 500);
        Game.Tap(wheel.BTN_Retry);
        Game.Tap(Settled<AlertPopup>().BTN_Confirm);

        Assert.True(wheel.BTN_Retry.Node.ActiveInHierarchy);
        Game.Tap(wheel.BTN_Confirm);
        Assert.Single(Game.Run(won).Items);
        Assert.Equal(gemsBefore, Gems);
    }

    [Fact]
    public void On_automatic_replay_the_wheel_spins_and_closes_by_itself()
    {
        Game.StartTrial("training_yard", ["marmalade"]);
        Game.Resolve<AdventureModel>().AutoRepeat.Value = true;

        // No button is tapped: with AutoRepeat on, the task has to finish by itself after one
        // spin.
        Assert.Single(Game.Run(Game.OpenWheel()).Items);
    }

    private void WaitForStop(RewardWheelPopup wheel)
    {
        // Lets the spin get under way first, so that a confirm button still enabled from the last
        // stop does not end the wait at once.
        Game.Advance(0.5f);
        Game.WaitUntil(() => wheel.BTN_Confirm.Interactable, seconds: 6);
    }
}
