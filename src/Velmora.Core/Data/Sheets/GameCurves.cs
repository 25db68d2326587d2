namespace Velmora.Core.Data.Sheets;

/// <summary>The tuning curves. A member's name is the id of its row in the curve sheet.</summary>
public enum GameCurves
{
    /// <summary>From the seconds until maintenance to the warning step.</summary>
    MaintenanceTimer,

    /// <summary>From the length of a kill chain to its bonus.</summary>
    ChainBonus,
}
