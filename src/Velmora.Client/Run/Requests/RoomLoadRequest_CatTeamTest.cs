/*
 * Fills a test-stage request with the player's current normal deck; its rooms are drawn from a
 * freshly seeded generator.
 */
namespace Velmora.Client.Run.Requests;

/// <summary>Tries the player's current team out.</summary>
public sealed class RoomLoadRequest_CatTeamTest : StageRequest
{
    public RoomLoadRequest_CatTeamTest(SheetContainer sheet, UserModel user)
        : base(GameMode.CatTest, sheet, TestStage) => Deck = TeamOf(user.CurrentNormalDeck, user.Cats);
}
