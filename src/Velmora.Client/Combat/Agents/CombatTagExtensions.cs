namespace Velmora.Client.Combat.Agents;

/// <summary>The texts of the combat tags.</summary>
public static class CombatTagExtensions
{
    public static string? ReasonToText(this SpecialCancelReason reason) => null;
}
