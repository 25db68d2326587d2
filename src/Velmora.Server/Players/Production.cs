namespace Velmora.Server.Players;

/// <summary>What buildings make while time passes.</summary>
internal static class Production
{
    /// <summary>Whole intervals since a time; none when the clock was set back.</summary>
    public static int IntervalsSince(DateTime since, DateTime now, TimeSpan interval) =>
        interval > TimeSpan.Zero ? (int)Math.Clamp((now - since).Ticks / interval.Ticks, 0, int.MaxValue) : 0;

    /// <summary>Pays the buildings that collect by themselves, each for at most the given time.</summary>
    public static BuildingRewardDto CollectAutomaticBuildings(this Player player, TimeSpan? limit)
    {
        var production = new BuildingRewardDto { Reward = new RewardPackageDto() };
        foreach (var building in player.User.Buildings)
        {
            if (player.Sheets.Buildings.Find(building.Id) is not { AutoCollect: true })
                continue;

            if (player.Now - building.ProducedAt > limit)
                building.ProducedAt = player.Now - limit.Value;
            player.Collect(building, production);
            // The client moves this time as it pays itself, so it has to come back with the balances.
            player.Changes.Resend(building);
        }
        return production;
    }

    /// <summary>Adds the finished units of a building to a production. False when there were none.</summary>
    public static bool Collect(this Player player, BuildingDto building, BuildingRewardDto production)
    {
        if (player.LevelOf(building) is not { } level)
            return false;

        var (units, unfinished) = player.Stock(building, level);
        if (units == 0)
            return false;

        building.ProducedAt = player.Now - unfinished;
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
        BuildingUpgradeSheet.Elem level
    )
    {
        var units = IntervalsSince(building.ProducedAt, player.Now, Interval(level));
        // A full store stands still; an automatic building has no store to fill.
        return units >= level.MaxStack && !player.Sheets.Buildings.Find(building.Id)!.AutoCollect
            ? (level.MaxStack, TimeSpan.Zero)
            : (units, player.Now - building.ProducedAt - Interval(level) * units);
    }

    private static TimeSpan Interval(BuildingUpgradeSheet.Elem level) => TimeSpan.FromSeconds(level.ProductionInterval);
}
