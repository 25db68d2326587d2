namespace Velmora.Client.Town.Buildings;

/// <summary>What the town's views of the buildings have in common.</summary>
public static class BuildingExtensions
{
    /// <summary>The player's model of every building, built or not, in the order in which they are listed.</summary>
    public static List<BuildingModel> BuildingsInOrder(this UserModel user, SheetContainer sheet) =>
        [.. sheet.Buildings.OrderBy(row => row.Order).Select(row => user.Buildings.GetOrCreate(row.Id))];

    /// <summary>The level whose production stands for the building: the current one, or the first while it is unbuilt.</summary>
    public static BuildingUpgradeSheet.Elem ShownLevel(this BuildingModel building) =>
        building.CurrentUpgrade ?? building.NextUpgrade!;

    /// <summary>What one unit of production is.</summary>
    public static RewardSheet.Elem Product(this BuildingUpgradeSheet.Elem level) => level.Reward.Row[0];

    public static Observable<string> LevelText(this LocaleManager locale, int level) =>
        locale.GetTextObserver("T_Abbr_Level").Select(abbreviation => $"{abbreviation} {level}");

    public static IDisposable SubscribeToProgress(this BuildingModel building, Slider slider) =>
        building.ProductionProgress.Subscribe(slider.SetWithoutNotify);
}
