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
        Assert.Equal(
            """{"Type":4,"Specifier":null,"Amount":1.0}""",
            WireJson.Write(new CheatSetRequest { Type = RewardType.Item, Amount = 1 })
        );
        var clearedAt = new DateTime(2030, 1, 2, 3, 4, 5, 600, DateTimeKind.Utc);
        Assert.Contains(
            "\"ClearedAt\":\"2030-01-02T03:04:05.6Z\"",
            WireJson.Write(new AdventureResultDto { ClearedAt = clearedAt })
        );
    }

    [Fact]
    public void Answers_are_read_leniently()
    {
        var answer = WireJson.Read<AdventureResultResponse>(
            """
            {"serverTime":"2030-01-02T03:04:05Z","Unknown":1,"Reward":{"Items":[{"Type":"cat"},{"Type":3}]}}
            """
        )!;
        Assert.Equal((DateTimeKind.Utc, 3, null), (answer.ServerTime.Kind, answer.ServerTime.Hour, answer.Changes));
        Assert.Equal([RewardType.Cat, RewardType.Cat], answer.Reward.Items.Select(line => line.Type));
    }
}
