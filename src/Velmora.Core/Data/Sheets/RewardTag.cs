namespace Velmora.Core.Data.Sheets;

/// <summary>Where a granted reward came from.</summary>
public enum RewardTag
{
    Normal,
    Drop,
    SuperPass,

    /// <summary>What the season pass would have added; shown locked.</summary>
    SuperPassPossible,
    Wheel,
}
