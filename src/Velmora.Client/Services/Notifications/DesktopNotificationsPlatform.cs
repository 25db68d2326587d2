using Velmora.Engine.Platform;

namespace Velmora.Client.Services.Notifications;

/// <summary>The stand-in for a phone's notifications: a schedule that becomes desktop notices while the game runs.</summary>
public sealed class DesktopNotificationsPlatform : IGameNotificationsPlatform, IDisposable
{
    private readonly List<GameNotification> _scheduled = [];
    private readonly SerialDisposable _watch = new();

    /// <summary>Notices come only from a game that is running already.</summary>
    public bool HasLastRespondedNotification => false;

    public void ScheduleNotification(GameNotification notification)
    {
        _scheduled.Add(notification);

        // A timer for each would fall behind the clock while the machine sleeps.
        _watch.Disposable = Observable
            .Interval(TimeSpan.FromSeconds(1), GameTime.RealProvider)
            .Subscribe(_ => DeliverDue());
    }

    public void CancelAllScheduledNotifications()
    {
        _scheduled.Clear();
        _watch.Disposable = null;
    }

    public void Dispose() => _watch.Dispose();

    private void DeliverDue()
    {
        foreach (var due in _scheduled.FindAll(notification => notification.DeliveryTime <= TimeUtils.UtcNow))
        {
            _scheduled.Remove(due);
            Device.Current.ShowNotice(due.Title, due.Body);
        }
    }
}
