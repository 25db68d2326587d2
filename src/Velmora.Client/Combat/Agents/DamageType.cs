namespace Velmora.Client.Combat.Agents;

/// <summary>Which stats scale a hit. No stat touches <see cref="None"/>, and it shows no number.</summary>
public enum DamageType
{
    None,
    Physical,
    Magical,
}
