namespace Velmora.Core.Data.Sheets;

/// <summary>The kinds of reward.</summary>
public enum RewardType
{
    SoftCurrency = 1,
    HardCurrency,
    Cat,
    Item,
    Stamina,
    Package,
    Portrait,
    SuperPass,
    Wheel,
    Purchase,
}
