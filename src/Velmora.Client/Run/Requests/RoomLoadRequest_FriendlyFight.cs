namespace Velmora.Client.Run.Requests;

/// <summary>A fight against another player's current team.</summary>
public sealed class RoomLoadRequest_FriendlyFight : StageRequest
{
    public RoomLoadRequest_FriendlyFight(
        SheetContainer sheet,
        UserModel user,
        OpponentModel opponent,
        AdventureMetadata metadata
    )
        : base(GameMode.Colosseum, sheet, "friendly_fight")
    {
        Deck = TeamOf(user.CurrentDeck(metadata.deckType), user.Cats);
        EnemyDeck = TeamOf(opponent.CurrentDeck, opponent.Cats);
        Metadata = metadata;
    }
}
