namespace Velmora.Client.Combat.Agents;

/// <summary>Why a special was refused.</summary>
public enum SpecialCancelReason
{
    NotAvailable,
    NoTarget,
}
