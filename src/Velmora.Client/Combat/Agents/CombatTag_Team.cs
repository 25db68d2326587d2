namespace Velmora.Client.Combat.Agents;

/// <summary>The sides of a fight. An agent is on one; deliveries and searches take a mask of several.</summary>
[Flags]
public enum CombatTag_Team
{
    Cat = 1,
    Enemy = 2,
    Neutral = 4,
}
