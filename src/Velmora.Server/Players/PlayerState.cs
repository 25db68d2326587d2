using Velmora.Server.Runs;

namespace Velmora.Server.Players;

/// <summary>All that is stored about an account. The names of its members are the stored format.</summary>
internal sealed class PlayerState
{
    /// <summary>The part that the client mirrors. Its access token is never stored.</summary>
    public required UserDto User { get; init; }

    public DateTime LastAccessedAt { get; set; }

    public string? PushToken { get; set; }

    public long LastMailId { get; set; }

    public HashSet<string> DeliveredGlobalMails { get; init; } = [];

    /// <summary>The stage that is paid for and awaits its result.</summary>
    public string? EnteredStageId { get; set; }

    /// <summary>What the last upload had spent beyond its results: the entry of a run that was still under way.</summary>
    public int PrepaidStamina { get; set; }

    /// <summary>The stage whose wheel is in <see cref="UserDto.Wheels"/>.</summary>
    public string? WheelStageId { get; set; }

    /// <summary>Wheel spins that were won as rewards and cost nothing.</summary>
    public int SpareSpins { get; set; }

    public PassBonus? UnpaidPassBonus { get; set; }

    public PaidResults? PaidResults { get; set; }

    /// <summary>
    /// Outlasts <see cref="PaidResults"/>: a client whose upload was answered with garbage, or with a gateway's error,
    /// keeps its results, makes other calls, and sends them again later.
    /// </summary>
    public PaidResults? LastUpload { get; set; }
}
