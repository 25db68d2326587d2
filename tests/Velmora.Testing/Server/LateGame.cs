using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;

namespace Velmora.Testing.Server;

/// <summary>Cheats that take an account far into the game. The server must allow debugging.</summary>
public static class LateGame
{
    /// <summary>All cats and buildings half-way up, every chapter stage cleared, and plenty to spend.</summary>
    public static async Task Reach(ApiClient api, SheetContainer sheets)
    {
        await Set(RewardType.SoftCurrency, null, 2_500_000);
        await Set(RewardType.HardCurrency, null, 12_000);
        foreach (var item in sheets.Items)
            await Set(RewardType.Item, item.Id, 250);

        foreach (var cat in sheets.Cats.Where(cat => cat.ShowInRoster))
        {
            await api.Call(
                Endpoints.CheatResource,
                new()
                {
                    Type = RewardType.Cat,
                    Specifier = cat.Id,
                    Amount = 1,
                }
            );
            await api.Call(Endpoints.CheatLevel, new() { CatId = cat.Id, Level = (cat.Upgrade.Row.Count + 1) / 2 });
        }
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

        Task Set(RewardType type, string? specifier, double amount) =>
            api.Call(
                Endpoints.CheatSet,
                new()
                {
                    Type = type,
                    Specifier = specifier,
                    Amount = amount,
                }
            );
    }
}
