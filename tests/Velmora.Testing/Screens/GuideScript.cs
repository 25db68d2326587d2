/*
 * Takes a picture before each tap that a tutorial asks for, so the number of pictures follows the
 * tutorial's length. The nested scripts differ only in the step they hand to the base.
 */
using Velmora.Client.Progression.Tutorials;

namespace Velmora.Testing.Screens;

/// <summary>A guided tutorial, pictured before each of its taps.</summary>
public abstract class GuideScript(TutorialStep tutorial) : ScreenScript
{
    protected override void Play()
    {
        var taps = 0;
        Game.EnterTownFor(tutorial);
        // The counter rises before it is used, so names start at 1, as in "Building.1".
        Game.FollowTutorial(beforeTap: _ => Picture($"{tutorial}.{++taps}", after: 0));
    }

    public sealed class AdventureGuideScript() : GuideScript(TutorialStep.Adventure_1_1);

    public sealed class LevelGuideScript() : GuideScript(TutorialStep.LevelUp_Leader);

    public sealed class BoxGuideScript() : GuideScript(TutorialStep.CatShop);

    public sealed class BuildingGuideScript() : GuideScript(TutorialStep.Building);

    public sealed class TalentGuideScript() : GuideScript(TutorialStep.TalentUp);
}
