namespace Velmora.Core.Data.Sheets;

/// <summary>What a talent improves.</summary>
public enum TalentType
{
    Stat,
    NormalAttack,
    Special,
    Passive,
}
