using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>Every price in the game.</summary>
public sealed class CostSheet : Sheet<string, CostSheet.Row>
{
    public sealed class Elem : TierElem
    {
        public CostType Type { get; init; }
        public string Specifier { get; init; } = "";
        public double Amount { get; init; }

        internal override void PostLoad(SheetLoadContext context) =>
            context.CheckSpecifier(
                this,
                "Cost",
                Type,
                Specifier,
                Type == CostType.Item ? context.Container.Items : null
            );
    }

    public sealed class Row : TieredRow<Elem>
    {
        /// <summary>The hard currency of every line, whatever its tier.</summary>
        public double GetHC() => Total(CostType.HardCurrency);

        /// <summary>The soft currency of every line, whatever its tier.</summary>
        public double GetSC() => Total(CostType.SoftCurrency);

        private double Total(CostType type) => Arr.Where(line => line.Type == type).Sum(line => line.Amount);
    }
}
