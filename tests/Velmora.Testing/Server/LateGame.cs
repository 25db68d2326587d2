using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;

namespace Velmora.Testing.Server;

/// <summary>Cheats that take an account far into the game. The server must allow debugging.</summary>
public static class LateGame
{
    /// <summary>All cats and buildings half-way up, every chapter stage cleared, and plenty to spend.</summary>
    public static async Task Reach(ApiClient api, SheetContainer sheets)
    {
        await api.Give(RewardType.SoftCurrency, 2_500_000);
        await api.Give(RewardType.HardCurrency, 12_000);
        foreach (var item in sheets.Items)
            await api.Give(RewardType.Item, 250, item.Id);

        foreach (var cat in sheets.Cats.Where(cat => cat.ShowInRoster))
            await api.GiveCat(cat.Id, (cat.Upgrade.Row.Count + 1) / 2);
        foreach (var building in sheets.Buildings)
            await api.Call(
                Endpoints.CheatBuilding,
                new() { BuildingId = building.Id, Level = (building.Upgrade.Row.Count + 1) / 2 }
            );
        foreach (var stage in sheets.Chapters.SelectMany(chapter => chapter.Arr).Select(stop => stop.Stage.Row))
            await api.Call(
                Endpoints.CheatStage,
                new()
                {
                    StageId = stage.Id,
                    Clear = true,
                    Score = (int)stage.Star3,
                }
            );
    }
}
