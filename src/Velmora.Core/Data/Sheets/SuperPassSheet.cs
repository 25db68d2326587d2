using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The seasons of the pass, each with its steps in order.</summary>
public sealed class SuperPassSheet : Sheet<string, SuperPassSheet.Row>
{
    /// <summary>The first season whose window holds this time, or nothing.</summary>
    public Row? GetCurrentEvent(DateTime now)
    {
        foreach (var season in this)
        {
            if (season.EventPeriod.Ref?.IsProcessing(now) == true)
                return season;
        }
        return null;
    }

    public sealed class Elem : SheetElem
    {
        public Reference<RewardSheet.Row> DailyReward { get; init; }
        public Reference<SuperPassMissionSheet.Row> Mission { get; init; }
        public Reference<RewardSheet.Row> NormalReward { get; init; }

        /// <summary>Given only to those who bought the pass.</summary>
        public Reference<RewardSheet.Row> PremiumReward { get; init; }
    }

    public sealed class Row : SheetRow<string, Elem>
    {
        public Reference<EventSheet.Row> EventPeriod { get; init; }
        public int Season { get; init; }

        [SpriteAsset]
        public string Icon { get; init; } = "";
    }
}
