/*
 * Maps the reason for a cancelled special to its text name, and gives null for a reason without
 * one.
 */
namespace Velmora.Client.Combat.Agents;

/// <summary>Words for the combat enumerations.</summary>
public static class CombatTagExtensions
{
    public static string? ReasonToText(this SpecialCancelReason reason) =>
        reason switch
        {
            SpecialCancelReason.NotAvailable => "T_SpecialAction_NotAvailable",
            SpecialCancelReason.NoTarget => "T_SpecialAction_NoValidTarget",
            _ => null,
        };
}
