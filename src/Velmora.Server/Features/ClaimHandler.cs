using Velmora.Server.Players;

namespace Velmora.Server.Features;

/// <summary>Rewards that are claimed step by step: the login calendar, chapter chests and achievements.</summary>
internal static class ClaimHandler
{
    public static AuthDailyrewardResponse ClaimCalendar(Player player, AuthDailyrewardRequest request)
    {
        var calendar = Refusal.Known(player.Sheets.DailyRewards.Find(request.DailyRewardId), "calendar");
        Refusal.Unless(
            calendar.Schedule.Ref?.IsProcessing(player.Now) ?? true,
            Errors.NotAvailable,
            "The calendar is not running."
        );
        Refusal.Unless(
            player.HasCleared(player.ConstantText(GameConstants.UnlockDailyReward)),
            Errors.Locked,
            "The calendar is not unlocked."
        );

        var record = player.User.DailyRewards.FindOrAdd(
            record => record.Id == calendar.Id,
            () => new() { Id = calendar.Id }
        );
        Refusal.Unless(record.Index < calendar.Count, Errors.AlreadyClaimed, "The calendar is used up.");
        Refusal.Unless(record.ClaimedAt + calendar.Interval < player.Now, Errors.NotReady, "The next day is not due.");
        record.ClaimedAt = player.Now;
        return new() { Reward = player.Grant(calendar[record.Index++].Reward.Ref) };
    }

    public static ChapterRewardResponse OpenChapterChest(Player player, ChapterRewardRequest request)
    {
        var chapter = Refusal.Known(player.Sheets.Chapters.Find(request.ChapterId), "chapter");
        var chest = Refusal.Known(chapter.GetReward(request.Index), "chest");
        var record = player.User.Chapters.FindOrAdd(record => record.Id == chapter.Id, () => new() { Id = chapter.Id });
        Refusal.Unless(request.Index >= record.RewaredIndex, Errors.AlreadyClaimed, "The chest is already open.");
        Refusal.Unless(request.Index == record.RewaredIndex, Errors.NotReady, "Chests are opened in order.");

        var stars = chapter
            .Arr.Where(stop => stop.Stage.Ref?.Mode is ChapterMode.Story or ChapterMode.Challenge or ChapterMode.Boss)
            .Sum(stop => player.FindStage(stop.Stage.Id!)?.Star ?? 0);
        Refusal.Unless(
            stars >= chapter.GetRequiredStar(request.Index),
            Errors.NeedMoreStars,
            "The chest needs more stars."
        );
        record.RewaredIndex++;
        return new() { Reward = player.Grant(chest) };
    }

    /// <summary>
    /// Claims the next grade of each achievement listed, and one more for each time it is listed again, so that a
    /// player whose score has passed several goals collects them all at once. Scores stay, because goals count from
    /// the very start; a grade whose goal is not reached refuses the whole list.
    /// </summary>
    public static MissionAchieveResponse ClaimAchievements(Player player, MissionAchieveRequest request)
    {
        var package = new RewardPackageDto();
        foreach (var id in request.AchievementIds)
        {
            var row = Refusal.Known(player.Sheets.Achievements.Find(id), "achievement");
            var record = player.Achievement(id);
            Refusal.Unless(record.Level < row.Count, Errors.AlreadyClaimed, "Every grade is claimed.");
            var grade = row[record.Level];
            Refusal.Unless(record.Score >= grade.Goal, Errors.NotReady, "The goal is not reached.");

            record.Level++;
            package.Items.AddRange(player.Grant(grade.Reward.Ref).Items);
            if (grade.Portrait.Ref is { } portrait)
                package.Items.AddRange(player.Grant(RewardType.Portrait, portrait.Id, 1));
        }
        return new() { Reward = package };
    }
}
