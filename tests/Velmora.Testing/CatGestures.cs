/*
 * Prepares a player's cats through the server's cheat endpoints, and opens a cat's popup by a real
 * tap. The cheats return tasks that must be finished before their effect is relied on, whereas
 * OpenCat steps the game's frames itself.
 */
using Velmora.Client.Cats;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Testing.Server;

namespace Velmora.Testing;

/// <summary>The ways to a cat: cheats that hand it over, and the taps that open it.</summary>
public static class CatGestures
{
    public static Task Give(this ApiClient api, RewardType type, double amount, string? id = null) =>
        api.Call(
            Endpoints.CheatSet,
            new()
            {
                Type = type,
                Specifier = id,
                Amount = amount,
            }
        );

    public static async Task GiveCat(this ApiClient api, string id, int level)
    {
        await api.Call(
            Endpoints.CheatResource,
            new()
            {
                Type = RewardType.Cat,
                Specifier = id,
                Amount = 1,
            }
        );
        // Comes after the grant has ended, because the level is set on a cat named by its id.
        await api.SetLevel(id, level);
    }

    public static Task SetLevel(this ApiClient api, string catId, int level) =>
        api.Call(Endpoints.CheatLevel, new() { CatId = catId, Level = level });

    /// <summary>
    /// Clears the stage that the sheets name for this feature, the same one that Chores checks
    /// before it recruits.
    /// </summary>
    public static Task UnlockCatBoxes(this ApiClient api) =>
        api.Call(
            Endpoints.CheatStage,
            new()
            {
                StageId = PlayerServices.ShippedSheets().Constants.GetString(GameConstants.UnlockCatbox)!,
                Clear = true,
            }
        );

    /// <summary>Taps a cat's cell in the grid that is on screen.</summary>
    public static CatInfoPopup OpenCat(this HeadlessGame game, string id)
    {
        // The cell must already be in an open grid, or become so while Tap waits; otherwise the
        // tap fails.
        game.Tap($"CatInventoryItem_{id}");
        return game.WaitFor<CatInfoPopup>();
    }
}
