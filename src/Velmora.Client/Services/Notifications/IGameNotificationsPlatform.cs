namespace Velmora.Client.Services.Notifications;

/// <summary>The system's way to remind a player who is not looking at the game.</summary>
public interface IGameNotificationsPlatform
{
    /// <summary>Whether the game was started from one of its notifications.</summary>
    bool HasLastRespondedNotification { get; }

    void ScheduleNotification(GameNotification notification);

    void CancelAllScheduledNotifications();
}
