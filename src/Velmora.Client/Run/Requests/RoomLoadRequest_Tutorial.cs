/*
 * Builds a request from a tutorial's stage and the team preset of its first entry.
 */
namespace Velmora.Client.Run.Requests;

/// <summary>A tutorial level, played with its first ready-made team.</summary>
public sealed class RoomLoadRequest_Tutorial : StageRequest
{
    public RoomLoadRequest_Tutorial(SheetContainer sheet, TutorialSheet.Row tutorial)
        : base(GameMode.Tutorial, sheet, tutorial.Stage.Row.Id)
    {
        var team = tutorial[0].CatTeamPreset.Row;
        // The leader comes first, then the followers in their order, each borrowed with battle
        // power 1.
        Deck = [.. team.Followers.Prepend(team.Leader).Select(cat => Borrow(cat.Row, 1))];
        Tutorial = tutorial;
    }
}
