namespace Velmora.Client.Combat.Agents;

/// <summary>Why a special skill was refused.</summary>
public enum SpecialCancelReason
{
    NotAvailable,
    NoTarget,
}
