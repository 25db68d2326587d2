using Velmora.Client.Analytics;
using Velmora.Client.Net;

namespace Velmora.Client.Progression.Tutorials;

/// <summary>Decides which guided tutorial the player gets and when, and records the finished ones on the server.</summary>
public sealed class CatTutorialManager(ModelContainer model, NetworkLogic network, AnalyticsLogic analytics)
{
    /// <summary>Each link may start only when the one before it is complete.</summary>
    private static readonly TutorialStep[] Chain =
    [
        TutorialStep.FirstLevel,
        TutorialStep.Adventure_1_1,
        TutorialStep.LevelUp_Leader,
        TutorialStep.Adventure_1_2,
        TutorialStep.CatShop,
        TutorialStep.Building,
        TutorialStep.TalentUp,
        TutorialStep.RateUs,
    ];

    public ReactiveProperty<bool> IsProcessing { get; } = new();

    public bool IsComplete(TutorialStep step) => model.User.Tutorials.ContainsKey(step.ToString());

    public void StartTutorial(TutorialStep step, bool completeLevel)
    {
        if (completeLevel)
            CompleteTutorial(step).Forget();
    }

    public async Task CompleteTutorial(TutorialStep step)
    {
        if (IsComplete(step))
            return;
        await network.CompleteTutorial(step.ToString());
        analytics.TutorialStepComplete(step.ToString());
    }

    /// <summary>Records every link before the last complete one, so that the chain has no gaps.</summary>
    public async Task CompleteUnfinished()
    {
        foreach (var step in Chain.Take(Array.FindLastIndex(Chain, IsComplete)))
            await CompleteTutorial(step);
    }

    public async Task CompleteAllTutorial()
    {
        foreach (var step in Chain)
            await CompleteTutorial(step);
    }

    public bool IsProcessingStep(TutorialStep step) => false;

    public void EndTutorial() => IsProcessing.Value = false;

    public Task CheckTutorial() => Task.CompletedTask;

    public Task CheckRateUs() => Task.CompletedTask;
}
