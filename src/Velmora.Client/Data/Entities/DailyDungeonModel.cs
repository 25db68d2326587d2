using Velmora.Engine.Rendering;

namespace Velmora.Client.Data.Entities;

/// <summary>One daily dungeon: whether it is open today, and whether the player may still be rewarded in it.</summary>
public sealed class DailyDungeonModel : SheetBackedModel
{
    /// <summary>From this moment on the dungeon counts as new again.</summary>
    public readonly ReactiveProperty<DateTime> NotificationTime = new();

    /// <summary>The rewarded runs of the current Pacific day, over all dungeons.</summary>
    public DeferredProperty<int> RewardedCount { get; } = new();
    public DeferredProperty<TimeSpan> RemainingTime { get; } = new();
    public DeferredProperty<bool> IsAvailable { get; } = new();
    public DeferredProperty<bool> CanPlay { get; } = new();
    public DeferredProperty<bool> AvailableNotification { get; } = new();
    public DeferredProperty<bool> HasNotification { get; } = new();

    public DailyDungeonSheet.Row Row => _sheet.DailyDungeons.Find(Id.Value)!;

    public override bool IsValid => Row is not null;

    public Observable<string> Name => _locale.GetTextObserver(Row.Name.Id);
    public Observable<string> Description => _locale.GetTextObserver(Row.Description.Id);
    public Observable<Sprite> BannerImage => _asset.LoadSprite(Row.BannerImage);
    public Observable<Sprite> RewardIcon => _asset.LoadSprite(Row.RewardIcon);
    public int RewardLimit => _sheet.Constants.GetInt(GameConstants.DailyDungeonRewardLimit);
    public int MaxDifficulty => Row.Count;

    /// <summary>While the dungeon is open, the time to Pacific midnight; otherwise the time until it opens.</summary>
    public TimeSpan CalcRemainingTime()
    {
        var now = TimeModel.Now;
        var local = TimeUtils.UtcToPst(now);
        var opensOn = local.DayOfWeek < Row.DayOfWeek ? Row.DayOfWeek : DayOfWeek.Saturday;
        var days = Row.IsAvailable(now) ? 1 : opensOn - local.DayOfWeek;
        return local.Date.AddDays(days) - local;
    }

    /// <summary>Takes the "new" mark off a playable dungeon until its current opening ends.</summary>
    public void ResetNotification()
    {
        if (CanPlay.Value && NotificationTime.Value < TimeModel.Now)
            NotificationTime.Value = TimeModel.Now + CalcRemainingTime();
    }

    public override void InitProperties()
    {
        var tick = TimeModel.SyncedTime();
        Derive(
            RewardedCount,
            tick.Select(_ => _context.LastDailyDungeonEnteredAt.CurrentValue)
                .Select(static enteredAt =>
                    enteredAt is not { } at || TimeUtils.CheckReset(at, TimeModel.Now, TimeSpan.Zero)
                )
                .CombineLatest(_context.DailyDungeonRewarded, static (isNewDay, rewarded) => isNewDay ? 0 : rewarded)
        );
        Derive(IsAvailable, tick.Select(_ => Row.IsAvailable(TimeModel.Now)));
        Derive(RemainingTime, tick.Select(_ => CalcRemainingTime()));
        Derive(AvailableNotification, tick.Select(_ => NotificationTime.Value < TimeModel.Now));
        Derive(CanPlay, IsAvailable.CombineLatest(RewardedCount, (isOpen, count) => isOpen && count < RewardLimit));
        Derive(
            HasNotification,
            AvailableNotification.CombineLatest(CanPlay, static (isNew, canPlay) => isNew && canPlay)
        );
    }
}
