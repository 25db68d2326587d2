namespace Velmora.Client.Combat.Agents;

/// <summary>How an agent gets about. A delivery names those that it can hit as a mask.</summary>
[Flags]
public enum CombatTag_Branch
{
    Grounded = 1,
    Flying = 2,
}
