namespace Velmora.Client.Progression.Tutorials;

/// <summary>The steps of the tutorial after which its node is named.</summary>
public sealed class CatTutorialData : Component
{
    public float startTimeScale = 1;
    public float endTimeScale = 1;
    public CatTutorialStep[] steps = [];
}
