/*
 * Stores which cats sit in which slot of a player's decks. Assign serves a direct request and
 * refuses a bad line-up, while Adopt takes an offline one and silently keeps the stored deck if
 * the line-up is bad. Both get the record from Deck, which creates it when missing and has it
 * resent, and both judge the seats with IsValid.
 */
using Velmora.Server.Players;

namespace Velmora.Server.Features;

/// <summary>The player's teams.</summary>
internal static class DeckHandler
{
    public static CatAssignResponse Assign(Player player, CatAssignRequest request)
    {
        var deck = Deck(player, request.DeckType, request.DeckIndex);
        Refusal.Unless(
            IsValid(player, request.Cats),
            Errors.InvalidDeck,
            "A deck holds distinct cats of the player, with only the leader in slot 0."
        );
        deck.Cats = request.Cats;
        return new();
    }

    /// <summary>Takes a deck that was changed offline. One that breaks the rules is answered with the stored deck.</summary>
    public static void Adopt(Player player, DeckDto uploaded)
    {
        var deck = Deck(player, uploaded.DeckType, uploaded.Index);
        // Nothing needs to be done for a bad line-up, since Deck has already asked for the stored
        // one to be resent. A deck index beyond the limit still throws from Deck.
        if (IsValid(player, uploaded.Cats))
            deck.Cats = uploaded.Cats;
    }

    private static DeckDto Deck(Player player, DeckType type, int index)
    {
        Refusal.Unless(
            index < player.Constant(GameConstants.MaxDeckCount),
            Errors.InvalidDeck,
            "There is no such deck."
        );
        // The first use of a type and index adds an empty deck, so callers get a record without a
        // null check.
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

    /// <summary>
    /// Neither a cat nor a slot may appear twice, and each cat must be the player's own. An empty
    /// list passes, so a deck can be cleared.
    /// </summary>
    private static bool IsValid(Player player, List<DeckCatDto> seats) =>
        seats.DistinctBy(seat => seat.CatId).Count() == seats.Count
        && seats.DistinctBy(seat => seat.Index).Count() == seats.Count
        && seats.TrueForAll(seat => player.FindCat(seat.CatId) is not null && Fits(player, seat));

    /// <summary>
    /// A leader fits only slot 0 and other cats only the slots after it: with a MaxCatCount of 5,
    /// slots 1 to 4. As slots are distinct, a deck has at most one leader, but it may have none.
    /// </summary>
    private static bool Fits(Player player, DeckCatDto seat) =>
        player.Sheets.Cats.Find(seat.CatId)?.Rarity.Ref?.Id == CatRarity.Leader
            ? seat.Index == 0
            : seat.Index > 0 && seat.Index < player.Constant(GameConstants.MaxCatCount);
}
