using Velmora.Client.Progression;

namespace Velmora.Testing.Screens;

/// <summary>The chapter map as a newcomer finds it, and the way into a stage.</summary>
public sealed class MapScript : ScreenScript
{
    protected override void Play()
    {
        Game.EnterTown();
        var map = Game.OpenMap();
        Picture(nameof(ChapterPopup));

        Game.Tap("chapter_1_story_1");
        Picture(nameof(StagePopup), after: 2);
        Game.Tap(Game.WaitFor<StagePopup>().Node.Find("Window/BTN_Close")!);
        Game.Advance(0.5f);

        map.scrollRect.NormalizedPosition = 1;
        Picture("ChapterPopup.Top");
    }
}
