/*
 * Calls the analytics logic, or changes the device's focus, and then checks the text of the events
 * that reached the JSON-lines files in the device's log folder. Events reduces each logged line to
 * its name and compact parameters, so both tests compare plain strings.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Velmora.Client.Analytics;
using Velmora.Core.Data.Sheets;

namespace Velmora.Client.Tests.Analytics;

public sealed class AnalyticsTests : PlayerTest
{
    private AnalyticsLogic Analytics => Services.Resolve<AnalyticsLogic>();

    [Fact]
    public void EventsReachBothFilesWithoutEmptyValues()
    {
        Game.Step();
        Analytics.FirstStart();
        Analytics.SignIn();
        Analytics.FailNetworkRequest("/x", null);
        Analytics.CompleteSuperpassMission(1, 5);
        // The two grants of one currency are expected as a single income event: 50 + 30 = 80.
        Analytics.Acquired(
            "Mail",
            new()
            {
                Items =
                [
                    new() { Type = RewardType.HardCurrency, Amount = 50 },
                    new() { Type = RewardType.HardCurrency, Amount = 30 },
                ],
            }
        );

        // Compares the whole file in order, so one extra event anywhere in this run fails the
        // test.
        Assert.Equal(
            [
                "first_start {}",
                """user_signin {"check":true}""",
                """fail_network_request {"action":"/x"}""",
                """superpass_complete {"id":"hunt"}""",
                """income_hc {"event":"Mail","hc":80.0}""",
            ],
            Events("analytics")
        );
        // The second file carries the flag as the text "True", where the first keeps a JSON
        // boolean.
        Assert.Contains("""user_signin {"check":"True"}""", Events("analytics-service"));
    }

    [Fact]
    public void PlayTimeIsStoredOnlyAfterThePreviousLaunchWasReported()
    {
        Game.Device.Preferences.SetFloat("PlayTime", 90);
        Game.Device.HasFocus.Value = false;
        Game.Advance(3);
        Game.Device.HasFocus.Value = true;

        // The 90 stored seconds are reported as 1.5 minutes.
        Assert.Contains("""play_time_min {"time":1.5}""", Events("analytics"));
        // The new count replaces the reported one; adding to it would give about 93.
        Assert.InRange(Game.Device.Preferences.GetFloat("PlayTime"), 3, 5);
    }

    private string[] Events(string file) =>
        [
            .. File.ReadLines(Path.Combine(Game.Device.LogFolder, file + ".jsonl"))
                .Select(JObject.Parse)
                .Select(line => $"{line["name"]} {line["parameters"]!.ToString(Formatting.None)}"),
        ];
}
