namespace Velmora.Server.Players;

/// <summary>What buildings make while time passes.</summary>
internal static class Production
{
    /// <summary>Whole intervals since a time; none when the clock was set back.</summary>
    public static int IntervalsSince(DateTime since, DateTime now, TimeSpan interval) =>
        interval > TimeSpan.Zero ? (int)Math.Clamp((now - since).Ticks / interval.Ticks, 0, int.MaxValue) : 0;

    /// <summary>
    /// Pays the buildings that collect by themselves, each for at most the given time. The production is what the
    /// player has not seen yet: what a device says that it has paid itself, while it ran, is paid without it.
    /// </summary>
    public static BuildingRewardDto CollectAutomaticBuildings(
        this Player player,
        TimeSpan? limit,
        IReadOnlyList<BuildingDto>? paidOnDevice = null
    )
    {
        var production = new BuildingRewardDto { Reward = new RewardPackageDto() };
        foreach (var building in player.User.Buildings)
        {
            if (player.Sheets.Buildings.Find(building.Id) is not { AutoCollect: true })
                continue;

            if (player.Now - building.ProducedAt > limit)
                building.ProducedAt = player.Now - limit.Value;
            // The device's word decides only what is announced: the pay is the same either way.
            var seen = paidOnDevice?.FirstOrDefault(paid => paid?.Id == building.Id && paid.Level == building.Level);
            if (seen is not null)
                player.Collect(building, new BuildingRewardDto { Reward = new RewardPackageDto() }, seen.ProducedAt);
            player.Collect(building, production);
            // The client moves this time as it pays itself, so it has to come back with the balances.
            player.Changes.Resend(building);
        }
        return production;
    }

    /// <summary>Adds the finished units of a building, by now or an earlier time, to a production. False for none.</summary>
    public static bool Collect(
        this Player player,
        BuildingDto building,
        BuildingRewardDto production,
        DateTime? finishedBy = null
    )
    {
        if (player.LevelOf(building) is not { } level)
            return false;

        var until = finishedBy < player.Now ? finishedBy.Value : player.Now;
        var (units, unfinished) = player.Stock(building, level, until);
        if (units == 0)
            return false;

        building.ProducedAt = until - unfinished;
        production.ElapsedTime = TimeSpan.FromTicks(
            Math.Max(production.ElapsedTime.Ticks, Interval(level).Ticks * units)
        );
        production.Reward.Items.AddRange(player.Grant(level.Reward.Ref, units).Items);
        return true;
    }

    /// <summary>Changes a building's level. Its waiting units stay as many as they are, whatever the new pace.</summary>
    public static void SetLevel(this Player player, BuildingDto building, int newLevel)
    {
        var (units, unfinished) = player.LevelOf(building) is { } old ? player.Stock(building, old) : default;
        building.Level = newLevel;
        var interval = player.LevelOf(building) is { } level ? Interval(level) : TimeSpan.Zero;
        building.ProducedAt = player.Now - interval * units - (unfinished < interval ? unfinished : interval);
    }

    private static BuildingUpgradeSheet.Elem? LevelOf(this Player player, BuildingDto building) =>
        player.Sheets.Buildings.Find(building.Id)?.Upgrade.Ref?.Arr.ElementAtOrDefault(building.Level - 1);

    private static (int Units, TimeSpan Unfinished) Stock(
        this Player player,
        BuildingDto building,
        BuildingUpgradeSheet.Elem level,
        DateTime? until = null
    )
    {
        var end = until ?? player.Now;
        var units = IntervalsSince(building.ProducedAt, end, Interval(level));
        // A full store stands still; an automatic building has no store to fill.
        return units >= level.MaxStack && !player.Sheets.Buildings.Find(building.Id)!.AutoCollect
            ? (level.MaxStack, TimeSpan.Zero)
            : (units, end - building.ProducedAt - Interval(level) * units);
    }

    private static TimeSpan Interval(BuildingUpgradeSheet.Elem level) => TimeSpan.FromSeconds(level.ProductionInterval);
}
