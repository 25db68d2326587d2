using Velmora.Server.Players;

namespace Velmora.Server.Features;

/// <summary>The player's teams.</summary>
internal static class DeckHandler
{
    public static CatAssignResponse Assign(Player player, CatAssignRequest request)
    {
        var deck = Deck(player, request.DeckType, request.DeckIndex);
        deck.Cats =
            Seat(player, request.Cats)
            ?? throw new Refusal(
                Errors.InvalidDeck,
                "A deck holds distinct cats of the player, with only the leader in slot 0."
            );
        return new();
    }

    /// <summary>Takes a deck that was changed offline. One that breaks the rules is answered with the stored deck.</summary>
    public static void Adopt(Player player, DeckDto uploaded)
    {
        var deck = Deck(player, uploaded.DeckType, uploaded.Index);
        deck.Cats = Seat(player, uploaded.Cats) ?? deck.Cats;
    }

    private static DeckDto Deck(Player player, DeckType type, int index)
    {
        Refusal.Unless(
            index < player.Constant(GameConstants.MaxDeckCount),
            Errors.InvalidDeck,
            "There is no such deck."
        );
        var deck = player.User.Decks.FindOrAdd(
            deck => deck.DeckType == type && deck.Index == index,
            () =>
                new()
                {
                    DeckType = type,
                    Index = index,
                    Cats = [],
                }
        );
        player.Changes.Resend(deck);
        return deck;
    }

    private static List<DeckCatDto>? Seat(Player player, List<DeckCatDto> cats)
    {
        var slots = player.Constant(GameConstants.MaxCatCount);
        var seated = new List<DeckCatDto>();
        foreach (var cat in cats)
        {
            var isLeader = player.Sheets.Cats.Find(cat.CatId)?.Rarity.Ref?.Id == CatRarity.Leader;
            if (
                player.FindCat(cat.CatId) is null
                || seated.Exists(other => other.CatId == cat.CatId)
                || isLeader != (cat.Index == 0)
            )
                return null;

            // The client seats a new recruit at the deck's size, which a gap further up leaves taken.
            if (!isLeader && IsTaken(cat.Index))
                cat.Index = Enumerable.Range(1, slots).First(slot => !IsTaken(slot));
            if (cat.Index >= slots || IsTaken(cat.Index))
                return null;
            seated.Add(cat);
        }
        return seated;

        bool IsTaken(int slot) => seated.Exists(other => other.Index == slot);
    }
}
