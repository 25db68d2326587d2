namespace Velmora.Core.Data.Sheets;

/// <summary>Where a reward line comes from.</summary>
public enum RewardTag
{
    Normal,
    Drop,
    SuperPass,
    SuperPassPossible,
    Wheel,
}
