using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>Calendars of rewards, claimed one after another with a wait in between.</summary>
public sealed class DailyRewardSheet : Sheet<string, DailyRewardSheet.Row>
{
    public sealed class Elem : SheetElem
    {
        public Reference<RewardSheet.Row> Reward { get; init; }
    }

    public sealed class Row : SheetRow<string, Elem>
    {
        public Reference<EventSheet.Row> Schedule { get; init; }
        public int IntervalMins { get; init; }

        public TimeSpan Interval => TimeSpan.FromMinutes(IntervalMins);
    }
}
