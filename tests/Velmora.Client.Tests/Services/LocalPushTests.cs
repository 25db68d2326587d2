/*
 * Checks which reminders appear while the player is away. Taking the focus from the device starts
 * the wait, and NoticesAfter then moves the clock and returns what was shown since its last call.
 */
using Velmora.Client.Data;
using Velmora.Client.Tests.Shop;
using Velmora.Core.Data;
using Velmora.Core.Data.Sheets;

namespace Velmora.Client.Tests.Services;

public sealed class LocalPushTests : TownPlayerTest
{
    private const string MissYou = "Velmora misses you";

    [Fact]
    public void Each_reminder_comes_once_when_it_is_due()
    {
        // A standing market and empty stamina give the till and the nap something to be reminded
        // of.
        Game.Run(Network.CheatBuildingUpgrade("market", 1));
        Game.Run(Network.CheatSet(RewardType.Stamina, null, 0));
        Game.Device.HasFocus.Value = false;

        // The hours add up: 36 seconds, then 23 hours, then one more, which passes the full day.
        Assert.Empty(NoticesAfter(hours: 0.01));
        Assert.Equal(["The till is full", "Nap time is over"], NoticesAfter(hours: 23));
        Assert.Equal([MissYou], NoticesAfter(hours: 1));
    }

    [Fact]
    public void Nothing_is_said_of_full_stamina_or_of_buildings_that_do_not_stand()
    {
        Game.Device.HasFocus.Value = false;
        Assert.Equal([MissYou], NoticesAfter(hours: 48));
    }

    [Fact]
    public void Coming_back_and_the_switch_both_silence_the_reminders()
    {
        Game.Device.HasFocus.Value = false;
        Game.Device.HasFocus.Value = true;
        Assert.Empty(NoticesAfter(hours: 48));

        Game.Resolve<SettingModel>().Notification.Value = false;
        Game.Device.HasFocus.Value = false;
        Assert.Empty(NoticesAfter(hours: 48));
    }

    private List<string> NoticesAfter(double hours)
    {
        // The list is the game's own and is emptied here, so a result must be used before the next
        // call.
        Game.ShownNotices.Clear();
        Game.Clock.Advance(TimeSpan.FromHours(hours));
        Game.Advance(3);
        return Game.ShownNotices;
    }
}
