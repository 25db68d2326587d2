using Velmora.Client.Analytics;
using Velmora.Client.Net;
using Velmora.Client.Services.Notices;
using Velmora.Core.Data.Annotations;

namespace Velmora.Client.Progression.Tutorials;

/// <summary>Decides which guided tutorial the player gets and when, and records the finished ones on the server.</summary>
public sealed class CatTutorialManager(
    ModelContainer model,
    CatTutorial catTutorial,
    RateUsPopup.Loader rateusPopup,
    AnalyticsLogic analytics,
    NetworkLogic network,
    Transition transition
) : IDisposable
{
    [RowId(typeof(StageSheet))]
    public const string CHAPTER_1_1 = "chapter_1_story_1";

    [RowId(typeof(StageSheet))]
    public const string CHAPTER_1_2 = "chapter_1_challenge_1";

    [RowId(typeof(StageSheet))]
    public const string CHAPTER_1_3 = "chapter_1_challenge_2";

    [RowId(typeof(StageSheet))]
    public const string CHAPTER_1_4 = "chapter_1_story_2";

    [RowId(typeof(StageSheet))]
    public const string CHAPTER_1_5 = "chapter_1_challenge_3";

    [RowId(typeof(StageSheet))]
    public const string CHAPTER_1_Boss = "chapter_1_boss_1";

    [RowId(typeof(StageSheet))]
    public const string CHAPTER_2_1 = "chapter_2_challenge_1";

    private static readonly string[] _chapterStep =
    [
        CHAPTER_1_1,
        CHAPTER_1_2,
        CHAPTER_1_3,
        CHAPTER_1_4,
        CHAPTER_1_5,
        CHAPTER_1_Boss,
        CHAPTER_2_1,
    ];

    /// <summary>Each link may start only when the one before it is complete.</summary>
    private static readonly TutorialStep[] _tutorialStep =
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

    private readonly CompositeDisposable _disposables = [];

    public bool IsComplete(TutorialStep step) => model.User.Tutorials.ContainsKey(step.ToString());

    /// <summary>Whether the step is the chain's next link.</summary>
    public bool IsPossibleProcess(TutorialStep step) => IsNext(_tutorialStep, step, IsComplete);

    /// <summary>Whether the stage is the next one to clear.</summary>
    public bool IsPossibleAdventure(string stageId) => IsNext(_chapterStep, stageId, IsCleared);

    public ReadOnlyReactiveProperty<bool> IsProcessing() => catTutorial.IsProcessing;

    public bool IsProcessing(TutorialStep step) => catTutorial.IsProcessing.Value && catTutorial.CurrentStep == step;

    /// <param name="completeLevel">False for a tutorial that only leads the way to what completes it.</param>
    public void StartTutorial(TutorialStep step, bool completeLevel)
    {
        analytics.TutorialStepStart(step.ToString());
        catTutorial.StartTutorial(step, completeLevel ? () => CompleteTutorial(step).Forget() : null);
    }

    public void StartTeamPowerTutorial(string stageId)
    {
        if (!catTutorial.IsProcessing.Value && stageId is CHAPTER_1_2 or CHAPTER_1_3)
            StartTutorial(TutorialStep.TeamPowerWarning, completeLevel: true);
    }

    public void EndTutorial() => catTutorial.EndTutorial();

    /// <summary>For a player who has left the game's screens. What is still due begins again at the next check.</summary>
    public void AbandonTutorial() => catTutorial.AbandonTutorial();

    public async Task CompleteTutorial(TutorialStep step)
    {
        if (IsComplete(step))
            return;
        await network.CompleteTutorial(step.ToString());
        analytics.TutorialStepComplete(step.ToString());
    }

    /// <summary>Records every link before the last complete one, so that the chain has no gaps.</summary>
    public Task CompleteUnfinished() => Complete(_tutorialStep.Take(Array.FindLastIndex(_tutorialStep, IsComplete)));

    public void CompleteAllTutorial() => Complete(_tutorialStep).Forget();

    /// <summary>Completes the step when the stage is cleared, if that happens before the next check.</summary>
    public void AddChapterClearEvent(string stageId, TutorialStep step) =>
        model
            .User.Stages.GetOrCreate(stageId)
            .IsCleared.Where(static isCleared => isCleared)
            .Subscribe(_ => CompleteTutorial(step).Forget())
            .AddTo(_disposables);

    /// <summary>Starts the tutorial that is due for a player who arrives in the town.</summary>
    public async Task CheckTutorial()
    {
        await Wait.EndOfFrame();
        if (catTutorial.IsProcessing.Value)
            return;

        await Wait.Until(() => !transition.IsShowing);
        _disposables.Clear();

        await CheckAdventure(CHAPTER_1_1, TutorialStep.Adventure_1_1, isDue: true);
        if (IsPossibleAdventure(CHAPTER_1_2) && !model.User.Cats.Values.Any(cat => cat.Level.Value > 1))
            StartIfPossible(TutorialStep.LevelUp_Leader);
        await CheckAdventure(CHAPTER_1_2, TutorialStep.Adventure_1_2, IsPossibleAdventure(CHAPTER_1_2));
        if (IsPossibleAdventure(CHAPTER_1_3))
            StartIfPossible(TutorialStep.CatShop);
        if (IsPossibleAdventure(CHAPTER_1_5))
            StartIfPossible(TutorialStep.Building);
        if (!IsPossibleAdventure(CHAPTER_1_Boss))
            return;

        if (model.User.Cats.Values.SelectMany(cat => cat.Talents.Values).Any(talent => talent.Level.Value > 0))
            await CompleteTutorial(TutorialStep.TalentUp);
        else
            StartIfPossible(TutorialStep.TalentUp);
    }

    public async Task CheckRateUs()
    {
        if (!IsPossibleAdventure(CHAPTER_2_1) || !IsPossibleProcess(TutorialStep.RateUs))
            return;

        // Recorded first, so that the question comes once whatever happens to it.
        await CompleteTutorial(TutorialStep.RateUs);
        await rateusPopup.ShowAsync(null);
    }

    public void Dispose() => _disposables.Dispose();

    private static bool IsNext<T>(T[] order, T item, Func<T, bool> isDone) =>
        Array.IndexOf(order, item) is > 0 and var place && isDone(order[place - 1]) && !isDone(item);

    private bool IsCleared(string stageId) => model.User.Stages.GetOrCreate(stageId).IsCleared.Value;

    private void StartIfPossible(TutorialStep step)
    {
        if (IsPossibleProcess(step))
            StartTutorial(step, completeLevel: true);
    }

    private async Task CheckAdventure(string stageId, TutorialStep step, bool isDue)
    {
        if (!IsPossibleProcess(step))
            return;

        // A stage can be cleared with no watch on it: straight after the tutorial before, with no check in between.
        if (IsCleared(stageId))
        {
            await CompleteTutorial(step);
        }
        else if (isDue)
        {
            AddChapterClearEvent(stageId, step);
            StartTutorial(step, completeLevel: false);
        }
    }

    private async Task Complete(IEnumerable<TutorialStep> steps)
    {
        foreach (var step in steps)
            await CompleteTutorial(step);
    }
}
