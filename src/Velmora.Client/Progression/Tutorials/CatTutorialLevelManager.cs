using Velmora.Client.Run.Requests;

namespace Velmora.Client.Progression.Tutorials;

/// <summary>Leads a new player through the tutorial rooms, and then to the town.</summary>
public sealed class CatTutorialLevelManager(
    SheetContainer sheet,
    Transition transition,
    CatTutorialManager tutorialManager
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
        await tutorialManager.CompleteTutorial(TutorialStep.FirstLevel);
        transition.ProcessLoadScene(SceneKeys.Town);
    }
}
