namespace Velmora.Client.Progression.Tutorials;

/// <summary>Leads a new player through the tutorial rooms, and then to the town.</summary>
public sealed class CatTutorialLevelManager(Transition transition, CatTutorialManager tutorialManager)
{
    public void InitTutorialData() { }

    public void LoadTutorialChapter() => Finish().Forget();

    private async Task Finish()
    {
        await tutorialManager.CompleteTutorial(TutorialStep.FirstLevel);
        transition.ProcessLoadScene(SceneKeys.Town);
    }
}
