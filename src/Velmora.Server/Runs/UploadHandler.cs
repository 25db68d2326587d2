using Velmora.Server.Features;
using Velmora.Server.Players;

namespace Velmora.Server.Runs;

/// <summary>
/// Takes in what was played offline. The client repeats an upload until it is answered, so a result or a deck that
/// the rules do not allow is dropped rather than refused.
/// </summary>
internal static class UploadHandler
{
    public static AdventureSyncResponse Upload(Player player, AdventureSyncRequest request)
    {
        if (request.Results.Count > 0)
            Replay(player, request.Results, request.OfflineStamina);
        else if (request.PaidEntryOffline)
            HoldBackEntry(player, request.OfflineStamina);
        // After the results, which may have brought cats that the decks hold.
        foreach (var deck in request.ChangedDecks)
            DeckHandler.Adopt(player, deck);
        foreach (var tutorial in request.Tutorials)
            ProfileHandler.RecordTutorial(player, tutorial.Id);

        player.Changes.ResendAll();
        return new();
    }

    private static void Replay(Player player, List<AdventureResultDto> results, int claimedStamina)
    {
        var (state, user) = (player.State, player.User);
        var repeats = state.PaidResults?.CountRepeats(results) ?? 0;
        var generator =
            repeats > 0
                ? SeededRandom.FromState(state.PaidResults!.GeneratorState)
                : new SeededRandom(user.AdventureSeed);

        user.Stamina += state.PrepaidStamina;

        // The client that lost the answer to a run given up paid the run to itself, and so spun the wheel for it.
        if (repeats > 0 && state.PaidResults!.OwedSpin is { } owed)
            RewardWheel.Settle(player, owed);

        // A player who kept spending also had room for the charges that spilled over a full bar.
        var spilled = player.SpilledStamina;
        foreach (var result in results.Skip(Math.Max(repeats, state.LastUpload?.CountRepeats(results) ?? 0)))
        {
            if (
                player.Sheets.Stages.Find(result.StageId) is { } stage
                && RunPayout.IsPossible(player, stage, result, generator)
                && (state.EnteredStageId == stage.Id || TryPayEntry(player, stage, ref spilled))
            )
            {
                RunPayout.Pay(player, stage, result, generator, wasOffline: true, out _);
            }
        }

        state.PrepaidStamina = Math.Max(0, user.Stamina - claimedStamina);
        user.Stamina -= state.PrepaidStamina;
        RunHandler.Close(player, results, generator);
        state.LastUpload = state.PaidResults;
    }

    /// <summary>
    /// Keeps only the stamina that the client claims after an entry that it paid offline, whether its run was given up
    /// or is still under way. Such a run is drawn on the current seed, which therefore stays, as does a repeated upload.
    /// </summary>
    private static void HoldBackEntry(Player player, int claimedStamina)
    {
        var (state, user) = (player.State, player.User);
        user.Stamina += state.PrepaidStamina;
        state.PrepaidStamina = Math.Max(0, user.Stamina - claimedStamina);
        user.Stamina -= state.PrepaidStamina;
        state.PaidResults = null;
    }

    private static bool TryPayEntry(Player player, StageSheet.Row stage, ref int spilled)
    {
        var prices = RunHandler.EntryPrices(player, stage);
        var regained = (int)
            Math.Min(spilled, prices.Where(price => price.Type == CostType.Stamina).Sum(price => price.Due));
        if (
            !RunHandler.IsOpen(player, stage)
            || player.Shortage([.. prices, new Price(CostType.Stamina, null, -regained)]) is not null
        )
            return false;

        spilled -= regained;
        player.User.Stamina += regained;
        player.Pay(prices);
        return true;
    }
}
