/*
 * Covers the ways a run can end, along with what is shown during it. Play first marks one stage as
 * cleared on the server, then calls five independent scenes, each of which starts its own run.
 * Some fights are played out while others are decided by a direct call to win or kill, which
 * reaches the result screen quickly.
 */
using Velmora.Client.Combat.Buffs;
using Velmora.Client.Data;
using Velmora.Client.Run;
using Velmora.Client.Run.Dialogue;
using Velmora.Client.Run.Display;
using Velmora.Client.Run.Requests;
using Velmora.Client.Run.Results;
using Velmora.Core.Data.Sheets;
using Velmora.Core.NetTypes;
using Velmora.Engine.Assets;
using Velmora.Testing.Runs;

namespace Velmora.Testing.Screens;

/// <summary>A stage played from its first words to its result, a lost one, and the end of a friendly fight.</summary>
public sealed class ResultScript : ScreenScript
{
    protected override void Play()
    {
        // The cheat runs before the town is entered, so the client loads with the stage already
        // cleared. Lose then starts the next challenge.
        Game.EnterTown(prepare: api =>
            api.Call(Endpoints.CheatStage, new() { StageId = "chapter_1_challenge_1", Clear = true })
        );
        Lose();
        FightAFriend();
        PlayAndWin();
        WinNarrowly();
        MeetABoss();
    }

    private void PlayAndWin()
    {
        // Auto is allowed but off, so the opening words can be pictured before BTN_Auto starts the
        // fight.
        var run = Game.StartStage(auto: false, metadata: new() { autoAllowed = true });
        Picture("SpeechBubble", after: 2.2f);

        var display = Game.WaitFor<IngameUI>();
        Game.Tap(display.BTN_Auto);
        Game.PlayUntil(() => run.KilledEnemyCount.Value >= 2);
        // The counter and the buff are set by hand, so the picture shows both whatever the fight
        // has brought.
        run.ChainCounter.Value = 12;
        Buff.Apply(run.Leader(), run.Leader(), AssetSystem.Current.Library.Get<Buff>("Buffs/Zoomies.prefab"), 1);
        Picture("IngameUI", after: 0.45f);
        run.ResetChainCounter();
        Picture("IngameUI-chain-end", after: 0.3f);

        Game.PlayUntil(() => run.Coin.Value > 0);
        // The same button switches auto off for the pause and, after resuming, on again.
        Game.Tap(display.BTN_Auto);
        Game.Advance(3);
        Game.Tap(display.BTN_Options);
        Picture("PausePopup");
        Game.Tap("BTN_Resume");
        Game.Tap(display.BTN_Auto);

        // Waits for the boss notice itself to become active, since the length of the fight varies.
        Game.PlayUntil(() => display.OBJ_BossCleared.ActiveSelf);
        Picture("BossCleared", after: 0.5f);

        Game.PlayOut();
        var score = Game.WaitFor<ScorePopup>();
        Picture("ScorePopup", after: 2.6f);
        Game.Tap(score.BTN_Stats);
        Picture("GamePlayStatPopup");
    }

    private void WinNarrowly()
    {
        // A low score by hand, for the picture with one star.
        Game.StartStage().Win(3000);
        Game.WaitFor<ScorePopup>();
        Picture("ScorePopup-one-star", after: 2);

        Game.SkipToResult();
        Picture("AdventureResultPopup");
    }

    private void MeetABoss()
    {
        var run = Game.StartTrial("meadow_boss", auto: false);
        Game.WaitUntil(() => run.Enemies.Any(enemy => enemy.IsBoss));
        // The boss is registered as an actor before the dialogue is spawned, so its lines can find
        // their speaker.
        Game.Resolve<DialogueManager>().RegisterActor("Boss", run.Enemies.First(enemy => enemy.IsBoss).Node);
        Game.Spawn("Room/Contents/Dialogue_Bramblejaw.prefab");
        Picture("SpeechBubble-boss", after: 2.4f);

        // Shown inside an empty popup's body, without the screen that would normally hold it. Init
        // has to run before the buttons are clicked.
        var selection = Game.Spawn(
                "UI/Run/AutoRepeatSelection.prefab",
                Game.Spawn("UI/Kit/Popup.prefab").Find("Window/Body")
            )
            .RequireComponent<AutoRepeatSelection>();
        selection.Init(ChapterMode.Story, isAllowed: true);
        selection.BTN_AutoRepeat.Click();
        selection.BTN_AutoRepeatSetting.Click();
        Picture("AutoRepeatSelection");
    }

    private void Lose()
    {
        // Killing the leader brings up the offer to revive, and closing that offer accepts the
        // defeat.
        Game.StartStage("chapter_1_challenge_2").Leader().Kill(0);
        var revive = Game.WaitFor<LeaderRevivePopup>();
        Picture("LeaderRevivePopup", after: 2);

        Game.Tap(revive.BTN_Close);
        Game.WaitFor<AdventureResultPopup>();
        Picture("AdventureResultPopup-lost");
    }

    private void FightAFriend()
    {
        Game.StartFriendlyFight().Win();
        Game.WaitFor<PvpResultPopup>();
        Picture("PvpResultPopup");
    }
}
