using Velmora.Core.NetTypes.Requests;

namespace Velmora.Client.Net;

// The upload of what was played while the server was out of reach.
public sealed partial class NetworkStub
{
    private static DeckDto ToDto(DeckModel deck) =>
        new()
        {
            DeckType = deck.DeckType.Value,
            Index = deck.DeckIndex.Value,
            Cats = [.. deck.Cats.Value.Select(cat => cat.ToDto())],
        };

    /// <summary>Runs inside the call that set it off. False when the server is still out of reach.</summary>
    private async Task<bool> CheckAdventureSync(bool acceptOffline)
    {
        var user = model.User;
        var decks = user.Decks.Values.Where(deck => deck.OfflineChanged.Value).ToList();
        var hasTutorial = user.FinishedTutorialOffline.Value;
        if (user.OfflineResults.Count == 0 && decks.Count == 0 && !user.PaidEntryOffline.Value && !hasTutorial)
            return true;

        await user.ProcessStaminaCharge().Take(1);
        var upload = new AdventureSyncRequest
        {
            OfflineStamina = user.Stamina.Value,
            PaidEntryOffline = user.PaidEntryOffline.Value,
            ChangedDecks = [.. decks.Select(ToDto)],
            Results = [.. user.OfflineResults],
            Tutorials = [.. user.Tutorials.Keys.Select(id => new TutorialDto { Id = id })],
        };

        try
        {
            if (await ProcessPost(Endpoints.AdventureSync with { AcceptOffline = acceptOffline }, upload) is null)
                return false;
        }
        catch (Exception failure) when (failure is not FailedToReach)
        {
            logger.Error("The upload of offline play failed.", failure);

            // It may work next time, so the play stays pending. The call that set the upload off goes on regardless.
            if (failure is not ServerError { IsDefinite: true })
                return true;
        }

        foreach (var result in upload.Results)
            user.OfflineResults.Remove(result);
        foreach (var deck in decks)
            deck.OfflineChanged.Value = false;
        if (upload.PaidEntryOffline)
            user.PaidEntryOffline.Value = false;
        if (hasTutorial)
            user.FinishedTutorialOffline.Value = false;
        model.Save();
        return true;
    }
}
