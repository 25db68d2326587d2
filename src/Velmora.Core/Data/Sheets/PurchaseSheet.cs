using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The shop's offers, each with its price tiers.</summary>
public sealed class PurchaseSheet : Sheet<string, PurchaseSheet.Row>
{
    public sealed class Elem : SheetElem
    {
        public int LastShopPurchaseDays { get; init; }
        public Reference<CostSheet.Row> Cost { get; init; }
    }

    public sealed class Row : SheetRow<string, Elem>
    {
        public Reference<RewardSheet.Row> Reward { get; init; }
        public Reference<LocalizationSheet.Row> Title { get; init; }
        public Reference<LocalizationSheet.Row> Desc { get; init; }
        public Reference<EventSheet.Row> SalePeriod { get; init; }
        public Reference<EventSheet.Row> DisplayPeriod { get; init; }
        public int Order { get; init; }

        /// <summary>The id under which a player's purchases of the offer are counted.</summary>
        public string ProductID { get; init; } = "";
        public int Limit { get; init; }
        public TimeSpan LimitResetTime { get; init; }
        public string MissionSpecifier { get; init; } = "";
        public int MissionAmount { get; init; }

        [SpriteAsset]
        public string Icon { get; init; } = "";

        [TemplateAsset]
        public string Prefab { get; init; } = "";

        /// <summary>The price of the first tier whose days exceed the given ones, else that of the last tier.</summary>
        public CostSheet.Row? GetCurrentCost(TimeSpan lastPurchasedBefore) =>
            Arr.FirstOrDefault(tier => tier.LastShopPurchaseDays > lastPurchasedBefore.Days)?.Cost.Ref
            ?? this[Count - 1].Cost.Ref;
    }
}
