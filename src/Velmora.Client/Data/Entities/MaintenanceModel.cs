namespace Velmora.Client.Data.Entities;

/// <summary>The server's next or current maintenance window; unset while none is planned.</summary>
public sealed class MaintenanceModel
{
    public readonly TimeModel StartsAt = new();
    public readonly TimeModel EndsAt = new();

    public Observable<TimeSpan> StartsIn => StartsAt.TimeLeft();
    public Observable<TimeSpan> EndsIn => EndsAt.TimeLeft();
    public bool IsProcessing => TimeModel.Now is var now && StartsAt.Value <= now && now <= EndsAt.Value;
}
