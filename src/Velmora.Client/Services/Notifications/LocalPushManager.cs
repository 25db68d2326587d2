/*
 * Turns the rows of the LocalPush sheet into reminders each time the game loses focus. Every focus
 * change first cancels what is scheduled, and a loss of focus then schedules anew from the current
 * buildings, stamina and settings. TimeUntil gives a row's waiting time, or null when the row has
 * nothing to tell.
 */
using Velmora.Client.Analytics;
using Velmora.Engine.Platform;

namespace Velmora.Client.Services.Notifications;

/// <summary>Schedules the reminders whenever the game goes to the background, and takes them back when it returns.</summary>
public sealed class LocalPushManager(
    IGameNotificationsPlatform notifications,
    ModelContainer model,
    SheetContainer sheet,
    LocaleManager locale,
    SettingModel setting,
    AnalyticsLogic analytics
) : IInitializable, IDisposable
{
    private IDisposable? _focus;

    public void Initialize()
    {
        if (notifications.HasLastRespondedNotification)
            analytics.NotificationClick();

        // Clearing comes first in both directions, so a second loss of focus does not double the
        // reminders.
        _focus = Device.Current.HasFocus.Subscribe(hasFocus =>
        {
            ClearPush();
            if (!hasFocus)
                RegisterPush();
        });
    }

    public void ClearPush()
    {
        Log.Debug("ClearPush");
        notifications.CancelAllScheduledNotifications();
    }

    /// <summary>Schedules the first row of each group that has something to tell.</summary>
    public void RegisterPush()
    {
        // The models and sheets are read below, so both must be loaded; a player who has switched
        // notifications off gets none.
        if (!model.IsInitialized || !sheet.IsLoaded || !setting.Notification.Value)
            return;

        var groups = new HashSet<string>();
        foreach (var row in sheet.LocalPush)
        {
            // The wait is tested before the group is claimed. Swapped, a row with nothing to tell
            // would use up its group and silence the later rows.
            if (TimeUntil(row) is { } wait && groups.Add(row.Group))
                ScheduleNotification(row.Title.Id, row.Message.Id, TimeUtils.UtcNow + wait + (row.Delay ?? default));
        }
    }

    /// <param name="deliveryTime">In UTC.</param>
    public void ScheduleNotification(string? titleKey, string? bodyKey, DateTime deliveryTime)
    {
        var (title, body) = (locale.GetText(titleKey) ?? "", locale.GetText(bodyKey) ?? "");
        Log.Debug($"ScheduleNotification : {title}, {body}, {deliveryTime.ToLocalTime()}");
        notifications.ScheduleNotification(new(title, body, deliveryTime));
    }

    public void Dispose() => _focus?.Dispose();

    private static TimeSpan? TimeUntilFull(BuildingModel? building)
    {
        if (building?.CurrentUpgrade is not { } level)
            return null;

        // The next item has its own countdown, so only those after it take a full interval. With a
        // maximum of 10, 4 in stock, 20 seconds left and an interval of 60, this is 5, and the
        // result 20 + 300 = 320 seconds.
        var afterTheNext = Math.Max(0, level.MaxStack - building.ProductionStack.Value - 1);
        return building.NextProductionIn.Value + TimeSpan.FromSeconds(afterTheNext * level.ProductionInterval);
    }

    /// <summary>
    /// LastPlay waits for nothing itself, so the row's Delay alone sets its time.
    /// </summary>
    private TimeSpan? TimeUntil(LocalPushSheet.Row row) =>
        row.Type switch
        {
            LocalPushType.ProductionFinish => Built(row.Specifier)?.NextProductionIn.Value,
            LocalPushType.ProductionMaxStack => TimeUntilFull(Built(row.Specifier)),
            LocalPushType.FullEnergy => TimeUntilRested(),
            LocalPushType.LastPlay => TimeSpan.Zero,
            _ => null,
        };

    private BuildingModel? Built(string id) =>
        model.User.Buildings.GetOrCreate(id) is { Level.Value: > 0 } building ? building : null;

    private TimeSpan? TimeUntilRested()
    {
        // With 5 points missing and an interval of 300, the wait is 1500 seconds; at or above the
        // maximum it is null.
        var missing = sheet.Constants.GetInt(GameConstants.MaxStamina) - model.User.Stamina.Value;
        return missing > 0
            ? TimeSpan.FromSeconds(missing * sheet.Constants.GetInt(GameConstants.StaminaChargeInterval))
            : null;
    }
}
