/*
 * Pins the JSON exchanged with the server, strict when writing and lenient when reading. Requests
 * must match the expected text exactly, while answers may vary in letter case, enum form and extra
 * members. The last test reads an answer after Prepare, to show that warming up leaves the results
 * alone.
 */
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Core.NetTypes.Requests;
using Velmora.Core.NetTypes.Responses;

namespace Velmora.Core.Tests.NetTypes;

public sealed class WireJsonTests
{
    [Fact]
    public void Requests_are_written_whole_with_enums_as_numbers()
    {
        Assert.Equal("{}", WireJson.Write(new MailIndexRequest()));
        // Nulls are written out and a whole double keeps its ".0".
        Assert.Equal(
            """{"Type":4,"Specifier":null,"Amount":1.0}""",
            WireJson.Write(new CheatSetRequest { Type = RewardType.Item, Amount = 1 })
        );
        var clearedAt = new DateTime(2030, 1, 2, 3, 4, 5, 600, DateTimeKind.Utc);
        // Trailing zeros of the fraction are dropped: 600 milliseconds become ".6".
        Assert.Contains(
            "\"ClearedAt\":\"2030-01-02T03:04:05.6Z\"",
            WireJson.Write(new AdventureResultDto { ClearedAt = clearedAt })
        );
    }

    [Fact]
    public void Answers_are_read_leniently()
    {
        // The name differs in case, one member is unknown, Changes is absent and must be null, and
        // Cat comes once by name and once as 3.
        var answer = WireJson.Read<AdventureResultResponse>(
            """
            {"serverTime":"2030-01-02T03:04:05Z","Unknown":1,"Reward":{"Items":[{"Type":"cat"},{"Type":3}]}}
            """
        )!;
        Assert.Equal((DateTimeKind.Utc, 3, null), (answer.ServerTime.Kind, answer.ServerTime.Hour, answer.Changes));
        Assert.Equal([RewardType.Cat, RewardType.Cat], answer.Reward.Items.Select(line => line.Type));
    }

    [Fact]
    public void Preparing_the_readers_of_every_answer_faults_nowhere_and_leaves_reading_as_it_was()
    {
        // It runs on the start's warmer thread, where any fault it let out would end the game.
        WireJson.Prepare();
        var wheel = WireJson.Read<WheelDto>("""{"id":"w1","Type":"cat","Amount":2,"Received":true}""")!;
        Assert.Equal(("w1", RewardType.Cat, 2.0, true), (wheel.Id, wheel.Type, wheel.Amount, wheel.Received));
    }
}
