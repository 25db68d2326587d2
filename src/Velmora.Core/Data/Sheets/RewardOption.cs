namespace Velmora.Core.Data.Sheets;

/// <summary>The options of a reward roll or preview.</summary>
public struct RewardOption
{
    /// <summary>Selects the tier: the player's total star count.</summary>
    public int growingLevel;

    /// <summary>When set, multiplies every soft-currency line.</summary>
    public float? goldMultiplier;

    /// <summary>When set, a roll gives only what the season pass multiplies, multiplied by this.</summary>
    public float? superPassEffect;

    /// <summary>The generator of every draw; the thread's own when there is none.</summary>
    public SeededRandom? random;
}
