/*
 * Plays the game from sign-up to the end of the first chapter in one sitting, and checks the
 * special attack's lesson separately. Follow waits for a tutorial to begin and obeys it, while
 * Play gets a stage cleared by levelling the team and replaying the stage before it. Both rely on
 * the state the last step left behind, so the order of calls in the long test is the order in
 * which the game unlocks things. Stage runs go through PlayStage, which ends back in the town.
 */
using Velmora.Client.Cats;
using Velmora.Client.Data;
using Velmora.Client.Progression;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Run;
using Velmora.Client.Run.Results;
using Velmora.Client.Services.Notices;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shop.Wheel;
using Velmora.Client.Town.Buildings;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Testing;
using Velmora.Testing.Campaign;
using Velmora.Testing.Runs;
using static Velmora.Client.Progression.Tutorials.CatTutorialManager;

namespace Velmora.Client.Tests.Progression;

/// <summary>A first evening with the game, by taps and keys and without a cheat. Auto control does the fighting.</summary>
public sealed class MainRoadTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    /// <summary>
    /// Looked up at each use and not kept, so a read after Restart goes to the game as it then is.
    /// </summary>
    private UserModel User => _game.Resolve<ModelContainer>().User;
    private CatTutorialManager Tutorials => _game.Resolve<CatTutorialManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_newcomer_is_led_from_the_first_launch_to_the_second_chapter()
    {
        SignUp();
        PlayTheLessons();

        Follow(TutorialStep.Adventure_1_1);
        var results = WinStage();
        // The three popups must be among those seen; others in between are allowed.
        Assert.Superset(
            new HashSet<Type> { typeof(ScorePopup), typeof(RewardWheelPopup), typeof(AdventureResultPopup) },
            results.ToHashSet()
        );

        Follow(TutorialStep.LevelUp_Leader);
        // The tutorial itself pays for one level, to 2, and leaves the cat's popup open, which
        // HoldLevelUp needs.
        Assert.Equal(2, User.Cats["marmalade"].Level.Value);
        HoldLevelUp();
        Assert.True(User.Cats["marmalade"].Level.Value > 2);

        // No visit to the town comes between that tutorial and this stage, so nothing watches for its clear.
        Play(CHAPTER_1_2);
        Follow(TutorialStep.CatShop);
        Assert.True(User.Cats["pip"].IsOwnedValue);

        Play(CHAPTER_1_3);
        Play(CHAPTER_1_4);
        Follow(TutorialStep.Building);
        BuildCollectAndRestart();

        Play(CHAPTER_1_5);
        Follow(TutorialStep.TalentUp);
        Assert.Equal(1, User.Cats["marmalade"].Talents["might"].Level.Value);

        Play(CHAPTER_1_Boss);
        _game.WaitFor<RateUsPopup>();
        // Once the chapter is done, this is the one step still open; a step that was skipped or
        // not recorded would join it in the list.
        Assert.Equal(
            [TutorialStep.TeamPowerWarning],
            Enum.GetValues<TutorialStep>().Where(step => !Tutorials.IsComplete(step))
        );
    }

    [Fact]
    public void The_special_lesson_asks_for_the_special_only_while_someone_is_there()
    {
        SignUp();
        FinishLesson(BeginLesson("tutorial_move"));
        FinishLesson(BeginLesson("tutorial_attack"));

        // A leader who lets the rats come to it clears the room by its plain attacks and ends with the button full.
        var crowd = BeginLesson("tutorial_special");
        // No key is pressed here, so the special stays unused while its energy fills.
        _game.PlayUntil(() => crowd.IsRoomFinished.Value);
        Assert.True(crowd.CatLeader.Value!.CombatAgent!.EnergyRatio.CurrentValue >= 1);
        // The room is finished, so the prompt to use the special must not be on screen even though
        // the button is full.
        Assert.Null(Scene.Find("OBJ_Tutorial"));
    }

    private void SignUp()
    {
        _game.Tap(_game.WaitForPlay());
        foreach (var button in new[] { "BTN_Guest", "BTN_Yes", "BTN_Accept" })
            _game.Tap(button);
        _game.WaitFor("INP_Name");
        _game.Type("Whiskers");
        _game.PressKey(Key.Enter);
        _game.WaitFor<TutorialComicPopup>();
    }

    private void PlayTheLessons()
    {
        var walk = BeginLesson("tutorial_move");
        // The steps to the right add up to 0.95 seconds and the one to the left takes 1, so the
        // leader ends almost in line with its start, having walked forward for 2.8 seconds.
        foreach (
            var (key, seconds) in new[] { (Key.D, 0.5f), (Key.W, 1.6f), (Key.A, 1f), (Key.W, 1.2f), (Key.D, 0.45f) }
        )
            _game.PressKey(key, seconds);
        Assert.True(walk.CatLeader.Value!.Node.Position.Z > 3);
        FinishLesson(walk);

        var fight = BeginLesson("tutorial_attack");
        _game.PlayUntil(() => fight.KilledEnemyCount.Value == 3);
        FinishLesson(fight);

        // The first rats fill the special button, and the ring that follows them is there to use it on.
        var crowd = BeginLesson("tutorial_special");
        // Waits for a crowd of at least ten, as the prompt is expected only when there is someone
        // to hit.
        _game.PlayUntil(() => crowd.Enemies.Count >= 10);
        Assert.NotNull(Scene.Find("OBJ_Tutorial"));
        _game.PressKey(Key.E);
        // Using the special starts the next tutorial step inside the same room, which has to be
        // followed before the room can be played out.
        _game.PlayUntil(() => Tutorials.IsProcessing(TutorialStep.FirstLevel));
        Assert.Equal(1, crowd.UseSpecialCount.Value);
        _game.FollowTutorial();
        FinishLesson(crowd);
        _game.WaitForScene(SceneKeys.Town);
    }

    /// <summary>
    /// Confirms the room's opening dialog and returns the run behind it. Resolving it after the
    /// dialog, and checking the stage id, makes sure that the caller watches this room and not the
    /// one before.
    /// </summary>
    private AdventureModel BeginLesson(string stageId)
    {
        var dialog = _game.WaitFor<TutorialDialogPopup>();
        _game.Tap(dialog.BTN_Confirm);
        _game.Advance(0.5f);
        var run = _game.Resolve<AdventureModel>();
        Assert.Equal(stageId, run.StageId);
        return run;
    }

    /// <summary>
    /// Hands the leader to auto control and expects the room to be won, whatever the test did in it
    /// by hand.
    /// </summary>
    private void FinishLesson(AdventureModel run)
    {
        run.AutoControl.Value = true;
        Assert.True(_game.PlayOut());
    }

    /// <summary>
    /// Waits for the step first, because FollowTutorial would otherwise act on whatever is running,
    /// or on nothing.
    /// </summary>
    private void Follow(TutorialStep step)
    {
        _game.WaitUntil(() => Tutorials.IsProcessing(step), what: step.ToString());
        _game.FollowTutorial();
    }

    /// <summary>
    /// Holds the button for 0.9 seconds, so that one press can buy several levels. The cat's popup
    /// must be open already.
    /// </summary>
    private void HoldLevelUp()
    {
        _game.Advance(0.5f);
        _game.Press(Gestures.ScreenPointOf(_game.WaitFor<CatInfoPopup>().BTN_Upgrade.Node));
        _game.Advance(0.9f);
        _game.Release();
    }

    private void BuildCollectAndRestart()
    {
        _game.WaitUntil(() => User.Buildings["hall"].Level.Value == 1);
        _game.Advance(6);
        BackToTown();
        _game.TapBuilding("market");
        _game.Tap(_game.WaitFor<BuildingInfoPopup>().BTN_Upgrade);
        _game.Advance(6);
        BackToTown();

        // Read after the market has been paid for, so a higher sum later can only come from what
        // the market produced.
        var gold = User.SoftCurrency.Value;
        _game.Clock.Advance(TimeSpan.FromMinutes(3));
        // Three minutes on the clock fill the stack; the tap on the building then collects it,
        // which empties the stack and raises the gold.
        _game.WaitUntil(() => User.Buildings["market"].ProductionStack.Value > 0);
        _game.TapBuilding("market");
        _game.WaitUntil(() => User.Buildings["market"].ProductionStack.Value == 0);
        Assert.True(User.SoftCurrency.Value > gold);

        // The text is taken before and after the restart, so a cat, building, stage or tutorial
        // that was not saved shows up as a difference.
        var before = Progress();
        _game.Restart();
        _game.PlayToTown(closesPopups: false);
        Assert.Equal(before, Progress());
    }

    /// <summary>
    /// Flattens the saved progress into one line, such as "hall 1, marmalade 4, pip 2". Sorting
    /// makes it independent of the order in which the models were loaded, and entries without
    /// progress are left out, because merely looking up a stage with GetOrCreate can add one.
    /// </summary>
    private string Progress() =>
        string.Join(
            ", ",
            User.Cats.Values.Where(cat => cat.IsOwnedValue)
                .Select(cat => $"{cat.Id.Value} {cat.Level.Value}")
                .Concat(
                    User.Buildings.Values.Where(each => each.Level.Value > 0)
                        .Select(each => $"{each.Id.Value} {each.Level.Value}")
                )
                .Concat(
                    User.Stages.Values.Where(stage => stage.IsCleared.Value)
                        .Select(stage => $"{stage.Id.Value} {stage.Score.Value}")
                )
                .Concat(User.Tutorials.Keys)
                .Append($"{User.Name.Value} {User.HardCurrency.Value}")
                .Order()
        );

    /// <summary>
    /// Clears popups, leaves the cats' screen if its back button is there, and clears popups again,
    /// since leaving can bring up new ones.
    /// </summary>
    private void BackToTown()
    {
        _game.TapThrough(until: () => _game.TopPopup() is null);
        if (Scene.Find("BTN_Cats_Back") is { } back)
            _game.Tap(back);
        _game.TapThrough(until: () => _game.TopPopup() is null);
    }

    /// <summary>
    /// Replays the stage before for as long as the team is weaker than is recommended. A team of just that strength may
    /// still lose, and then grows on the stage before once more, as a newcomer would, before it tries again.
    /// </summary>
    private void Play(string stageId)
    {
        var stage = User.Stages.GetOrCreate(stageId).Row;
        LevelUp();
        // The power is read anew on each pass, after LevelUp has spent the loot of the last
        // replay. Five replays are allowed; a sixth fails the test, which keeps a badly balanced
        // stage from looping forever.
        for (var replays = 0; User.CurrentNormalTeamBattlePower.Value < stage.StageDifficultyBattlePower; replays++)
        {
            Assert.True(replays < 5, $"{stageId} asks for more than a newcomer can have.");
            Enter(stage.RequiredStage.Id!);
            LevelUp();
        }
        // A loss is accepted here once. The second try at the end goes through Enter, which fails
        // the test if it is lost too.
        if (TryEnter(stageId))
            return;

        LevelUp();
        Enter(stage.RequiredStage.Id!);
        LevelUp();
        Enter(stageId);
    }

    /// <summary>Spends the loot on levels, as the tutorial has advised.</summary>
    private void LevelUp()
    {
        BackToTown();
        var chores = new Chores(_game);
        chores.ClaimRewards();
        chores.Recruit();
        _game.Tap("BTN_Menu_Inventory");
        // The lowest levels come first, so loot goes to the weakest cats. The order is fixed at
        // the start, but CanUpgrade is asked as each cat's turn comes, so a cat that the earlier
        // ones left no loot for is passed over.
        foreach (var cat in User.OwnedCats.OrderBy(cat => cat.Level.Value).Where(cat => cat.CanUpgrade.Value))
        {
            _game.Advance(0.5f);
            _game.OpenCat(cat.Id.Value);
            HoldLevelUp();
            _game.TapThrough(until: () => _game.TopPopup() is null);
        }
        BackToTown();
    }

    private void Enter(string stageId) => Assert.True(TryEnter(stageId), Lost(stageId));

    /// <summary>Plays the stage from the map, and is back in the town afterwards. False when it was lost.</summary>
    private bool TryEnter(string stageId)
    {
        _game.Tap("BTN_Menu_Adventure");
        _game.TapThrough(until: () => _game.TopPopup() is ChapterPopup);
        _game.Tap(stageId);
        _game.Tap("BTN_Start");
        return PlayStage().IsWon;
    }

    /// <summary>
    /// For a run that a tutorial has already started; TryEnter would look for the menu and the map
    /// instead.
    /// </summary>
    private List<Type> WinStage()
    {
        var (isWon, stageId, seen) = PlayStage();
        Assert.True(isWon, Lost(stageId));
        return seen;
    }

    /// <summary>Plays the run that is starting, and taps through what follows it back to the town.</summary>
    private (bool IsWon, string StageId, List<Type> Seen) PlayStage()
    {
        var run = _game.BeginRun();
        var isWon = _game.PlayOut();
        var transition = _game.Resolve<Transition>();
        // Tapping stops as soon as the transition shows, so that no tap meant for the results
        // lands on something the town opens.
        var seen = _game.TapThrough(until: () => transition.IsShowing || transition.CurrentSceneName == SceneKeys.Town);
        _game.WaitForScene(SceneKeys.Town);
        return (isWon, run.StageId, seen);
    }

    private string Lost(string stageId) => $"{stageId} was lost at level {User.Cats["marmalade"].Level.Value}.";
}
