/*
 * Builds a colosseum request from two decks: the player's deck of the type that the metadata
 * names, and the opponent's current one. No generator goes to the base, so the rooms come from a
 * fresh seed.
 */
using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Run.Requests;

/// <summary>A fight against another player's current team.</summary>
public sealed class RoomLoadRequest_FriendlyFight : StageRequest
{
    [RowId(typeof(StageSheet))]
    private const string ArenaStage = "friendly_fight";

    public RoomLoadRequest_FriendlyFight(
        SheetContainer sheet,
        UserModel user,
        OpponentModel opponent,
        AdventureMetadata metadata
    )
        : base(GameMode.Colosseum, sheet, ArenaStage)
    {
        Deck = TeamOf(user.CurrentDeck(metadata.deckType), user.Cats);
        EnemyDeck = TeamOf(opponent.CurrentDeck, opponent.Cats);
        Metadata = metadata;
    }
}
