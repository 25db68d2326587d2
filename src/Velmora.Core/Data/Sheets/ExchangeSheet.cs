/*
 * Pairs a cost with a reward for each of two trades, dismantling and exchanging; a cat reaches its
 * row through CatSheet.Row.Exchange, and the amounts stand in the referenced rows.
 */
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The trades between a cat's coins and common goods.</summary>
public sealed class ExchangeSheet : Sheet<string, ExchangeSheet.Row>
{
    public sealed class Row : SheetRow<string>
    {
        public Reference<CostSheet.Row> DismantleCost { get; init; }
        public Reference<RewardSheet.Row> DismantleReward { get; init; }
        public Reference<CostSheet.Row> ExchangeCost { get; init; }
        public Reference<RewardSheet.Row> ExchangeReward { get; init; }
    }
}
