namespace Velmora.Core.Data.Sheets;

/// <summary>What a cost line takes.</summary>
public enum CostType
{
    SoftCurrency,
    HardCurrency,
    Item,
    Stamina,
    Advertise,
}
