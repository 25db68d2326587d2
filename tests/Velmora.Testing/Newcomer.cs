using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Run;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Testing.Server;

namespace Velmora.Testing;

/// <summary>A player who knows nothing, and taps what the screen asks for.</summary>
public static class Newcomer
{
    private const float Glance = 0.6f;
    private const int Patience = 100;

    private static readonly string[] WaysOn = ["BTN_Free", "BTN_Confirm", "BTN_Close"];

    /// <summary>The stages that the guided tutorials lead through, each with the links that end before the next one.</summary>
    private static readonly (string Stage, TutorialStep[] Before)[] Road =
    [
        (CatTutorialManager.CHAPTER_1_1, [TutorialStep.Adventure_1_1]),
        (CatTutorialManager.CHAPTER_1_2, [TutorialStep.LevelUp_Leader, TutorialStep.Adventure_1_2]),
        (CatTutorialManager.CHAPTER_1_3, [TutorialStep.CatShop]),
        (CatTutorialManager.CHAPTER_1_4, []),
        (CatTutorialManager.CHAPTER_1_5, [TutorialStep.Building]),
        (CatTutorialManager.CHAPTER_1_Boss, [TutorialStep.TalentUp]),
    ];

    /// <summary>Enters the town with that tutorial due, and with only the first-clear rewards of the stage before it.</summary>
    public static void EnterTownFor(this HeadlessGame game, TutorialStep due, Func<ApiClient, Task>? prepare = null)
    {
        game.WaitForPlay();
        var sheets = game.Resolve<SheetContainer>();
        game.SignUp(
            Player.New,
            async api =>
            {
                var passed = Road.TakeWhile(stop => !stop.Before.Contains(due)).ToList();
                foreach (var step in Road.SelectMany(stop => stop.Before).TakeWhile(step => step != due))
                    await api.Call(Endpoints.AdventureTutorial, new() { TutorialId = step.ToString() });
                foreach (var (stage, _) in passed)
                    await api.Call(Endpoints.CheatStage, new() { StageId = stage, Clear = true });
                if (passed is [.., var last])
                {
                    foreach (
                        var line in sheets
                            .Stages.Get(last.Stage)
                            .Reward.Row.Arr.Where(line => line.Type != RewardType.Cat)
                    )
                        await api.Give(line.Type, line.Amount, line.Specifier);
                }
                await (prepare?.Invoke(api) ?? Task.CompletedTask);
            }
        );
        game.PlayToTown(closesPopups: false);
        game.Advance(Glance);
    }

    /// <summary>Does as the running tutorial says, until it ends or so many taps are made.</summary>
    /// <param name="beforeTap">Gets the name of what is about to be tapped.</param>
    public static void FollowTutorial(this HeadlessGame game, int taps = int.MaxValue, Action<string>? beforeTap = null)
    {
        var tutorial = game.Resolve<CatTutorial>();
        for (var glances = 0; taps > 0; glances++)
        {
            game.Advance(Glance);
            if (!tutorial.IsProcessing.Value)
                return;
            if (glances > Patience)
                throw new GameFailedException($"{tutorial.CurrentStep} offers no way on from {game.TopPopup()}.");

            var target = tutorial.MASK_Click.FitTarget?.Node;
            if (target is null && game.TopPopup() is TutorialDialogPopup dialog)
                target = dialog.BTN_Confirm.Node;
            if (target is not null && target.GetComponent<Control>()?.IsInteractable != false)
            {
                beforeTap?.Invoke(target.Name);
                game.Tap(target);
                taps--;
            }
            else if (target is null && game.TopPopup() is { } popup && IsInTheWay(popup))
            {
                game.TapOn(popup);
            }
        }
    }

    /// <summary>Taps popups away until the condition holds, and gives the classes of those that came up.</summary>
    public static List<Type> TapThrough(this HeadlessGame game, Func<bool> until)
    {
        var seen = new List<Type>();
        for (var glances = 0; ; glances++)
        {
            game.Advance(Glance);
            if (until())
                return [.. seen.Distinct()];
            if (glances > Patience)
                throw new GameFailedException($"No tap leads on from {game.TopPopup()}.");
            if (game.TopPopup() is not { } popup)
                continue;

            seen.Add(popup.GetType());
            game.TapOn(popup);
        }
    }

    /// <summary>Waits for the next room scene, answers what it opens with, and hands the leader to auto control.</summary>
    public static AdventureModel BeginRun(this HeadlessGame game)
    {
        game.WaitForScene(SceneKeys.Room);
        game.TapThrough(until: () => game.TopPopup() is null);
        var run = game.Resolve<AdventureModel>();
        run.AutoControl.Value = true;
        return run;
    }

    public static BwPopup? TopPopup(this HeadlessGame game) =>
        Scene.FindComponents<BwPopup>().Find(game.Resolve<BwPopupManager>().IsLastPopup);

    /// <summary>The tutorials pause on the popups of the cats, which they have opened themselves.</summary>
    private static bool IsInTheWay(BwPopup popup) =>
        popup.GetType().Namespace?.StartsWith("Velmora.Client.Cats", StringComparison.Ordinal) != true;

    private static void TapOn(this HeadlessGame game, BwPopup popup)
    {
        var buttons = popup.GetComponentsInChildren<Button>().FindAll(button => button.IsInteractable);
        var way = WaysOn
            .Select(name => buttons.Find(button => button.Node.Name == name))
            .OfType<Button>()
            .FirstOrDefault();
        if (way is null && popup.CloseWhenClickBG)
            game.Tap(new System.Numerics.Vector2(20, 20));
        else if ((way ?? buttons.LastOrDefault()) is { } button)
            game.Tap(Gestures.ScreenPointOf(button.Node));
    }
}
