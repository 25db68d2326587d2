namespace Velmora.Core.Data.Sheets;

/// <summary>What a reward line gives.</summary>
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
