using Velmora.Client.Net;
using Velmora.Client.Run.Requests;

namespace Velmora.Client.Progression.Tutorials;

/// <summary>Leads a new player through the tutorial rooms, and then to the town.</summary>
public sealed class CatTutorialLevelManager(
    SheetContainer sheet,
    Transition transition,
    CatTutorialManager tutorialManager,
    BwPopupManager popups
)
{
    private List<TutorialSheet.Row> _data = [];
    private int _index;

    public void InitTutorialData() => (_data, _index) = ([.. sheet.Tutorials.OrderBy(row => row.Order)], 0);

    public bool IsRemainTutorialChapter() => _index < _data.Count;

    /// <summary>Goes on to the next room, however the last one ended.</summary>
    public void LoadTutorialChapter() => (IsRemainTutorialChapter() ? LoadRoom(_data[_index++]) : Finish()).Forget();

    private Task LoadRoom(TutorialSheet.Row row) => transition.LoadRoomScene(new RoomLoadRequest_Tutorial(sheet, row));

    private async Task Finish()
    {
        try
        {
            await tutorialManager.CompleteTutorial(TutorialStep.FirstLevel);
        }
        catch (NetworkException failure) when (!failure.ReturnToStartScreen)
        {
            // The last room has ended or been skipped, and nothing in it leads on any more: left there, the player would
            // be stuck for good. Once the alert has been read, the login finds the lessons unfinished and starts them
            // again.
            await Wait.NextFrame();
            await Wait.Until(() => popups.OpenPopupCount == 0 && !popups.IsMakingPopup);
            transition.ProcessLoadScene(SceneKeys.PreLoading);
            throw;
        }
        transition.ProcessLoadScene(SceneKeys.Town);
    }
}
