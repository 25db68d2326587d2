using Velmora.Server.Players;

namespace Velmora.Server.Runs;

/// <summary>
/// Pays a run. The draws follow the client's own order (rooms, drops, pass bonus, stage reward, wheel), so that the
/// player gets what was picked up.
/// </summary>
internal static class RunPayout
{
    private const int MaxCounter = 1_000_000;
    private const double MaxScore = 1e12;

    public static bool IsPossible(
        Player player,
        StageSheet.Row stage,
        AdventureResultDto result,
        SeededRandom generator
    )
    {
        int[] counters =
        [
            result.KilledEnemyCount,
            result.KilledBossCount,
            result.TotalCombo,
            result.MaxCombo,
            result.UseSpecialCount,
            result.EatAppleCount,
        ];
        return counters.Max() <= MaxCounter
            && result.Score <= MaxScore
            && result.ParticipatedCatIds.TrueForAll(id => player.Sheets.Cats.Find(id) is not null)
            && result.ClearedRoomCount <= stage.StageRoom.Ref?.GetRooms(generator.Clone()).Count;
    }

    /// <param name="wasOffline">The client has already paid the run to itself, by rules that differ in two details.</param>
    /// <param name="owedSpin">The wheel's spin that the client makes for itself if this answer never reaches it.</param>
    public static RewardPackageDto Pay(
        Player player,
        StageSheet.Row stage,
        AdventureResultDto result,
        SeededRandom generator,
        bool wasOffline,
        out OwedSpin? owedSpin
    )
    {
        owedSpin = null;
        player.State.EnteredStageId = null;
        player.State.UnpaidPassBonus = null;
        foreach (var deed in MissionScore.OfRun(result))
            player.Score(deed);

        var gold = GoldMultiplier(player, result);
        var option = new RewardOption
        {
            growingLevel = wasOffline ? 0 : player.User.Star,
            goldMultiplier = gold,
            random = generator,
        };
        var package = new RewardPackageDto
        {
            Items = player.Grant(
                RunLoot.RollDrops(player.Sheets, stage, result.ClearedRoomCount, option),
                RewardTag.Drop
            ),
        };

        var isWon = result.ClearedAt is not null;
        if (isWon)
        {
            var reward = RecordWin(player, stage, result);
            if (player.Sheets.DailyDungeons.FindByStage(stage.Id) is not null)
                player.User.DailyDungeonRewarded++;

            var bonus = new PassBonus(player.User.AdventureSeed, reward?.Id, gold);
            if (HadPass(player, result))
                package.Items.AddRange(bonus.Grant(player, generator).Items);
            else
                player.State.UnpaidPassBonus = bonus;

            package.RewardId = reward?.Id;
            package.Items.AddRange(player.Grant(reward, 1, option).Items);
        }

        // Offline the client spins the wheel after a loss too, and a change set could not take that prize back.
        if (isWon || wasOffline)
            RewardWheel.Set(player, stage, generator, result.AutoFreeWheel);
        else
            owedSpin = RewardWheel.Skip(player, stage, generator);
        return package;
    }

    /// <summary>Records the clear, its stars and its score, and gives the reward row that it has earned.</summary>
    public static RewardSheet.Row? RecordWin(Player player, StageSheet.Row stage, AdventureResultDto result)
    {
        var record = player.Stage(stage.Id);
        var reward = record.ClearedAt is null ? stage.Reward.Ref : stage.ReplayableReward.Ref ?? stage.Reward.Ref;
        var stars = Math.Max(record.Star, RunLoot.Stars(stage, result.Score));
        player.User.Star += stars - record.Star;
        record.Star = stars;
        record.Score = Math.Max(record.Score, result.Score);
        record.PerfectClear |= result.DamageReceived <= 0;
        record.ClearedAt ??= player.Now;

        foreach (var deed in MissionScore.OfClear(player.Sheets, stage, result))
            player.Score(deed);
        player.Score(MissionType.ReachRankingScore, stage.Id, result.Score);
        return reward;
    }

    private static float GoldMultiplier(Player player, AdventureResultDto result) =>
        RunLoot.GoldMultiplier(
            player.Sheets,
            result.ParticipatedCatIds.Distinct().Where(id => player.FindCat(id) is not null),
            (catId, talentId) => player.OwnedCat(catId).Talents.Find(talent => talent.Id == talentId)?.Level ?? 0
        );

    private static bool HadPass(Player player, AdventureResultDto result)
    {
        // The result's own time counts, since an upload may come days later; but not from before the last contact.
        var wonAt = new DateTime(
            Math.Clamp(
                result.ClearedAt!.Value.Ticks,
                Math.Min(player.PreviousAccess.Ticks, player.Now.Ticks),
                player.Now.Ticks
            ),
            DateTimeKind.Utc
        );
        return player.Sheets.SuperPass.Find(result.SuperPassSeasonId) is { EventPeriod.Ref: { } period } season
            && period.IsProcessing(wonAt)
            && player.Pass(season.Id).IsPurchased;
    }
}
