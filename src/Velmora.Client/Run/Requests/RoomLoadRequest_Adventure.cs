namespace Velmora.Client.Run.Requests;

/// <summary>A stage or dungeon. It draws from a copy of the player's generator, as the server will for the result.</summary>
public sealed class RoomLoadRequest_Adventure : StageRequest
{
    public RoomLoadRequest_Adventure(SheetContainer sheet, UserModel user, string stageId, AdventureMetadata metadata)
        : base(GameMode.Adventure, sheet, stageId, user.AdventureRandom.Value.Clone())
    {
        Deck = TeamOf(user.CurrentDeck(metadata.deckType), user.Cats);
        Metadata = metadata;
    }
}
