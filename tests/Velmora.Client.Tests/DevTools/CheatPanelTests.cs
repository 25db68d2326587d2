/*
 * Drives the developer panels of a headless game by tapping, typing and pressing keys, then checks
 * the player's models for the effect. Most tests call OpenPanel, which launches the game with the
 * developer config, enters the town and opens the CheatPopup. Ask, Choose and Pick then work one
 * button each, sharing Answer for text entries. The short Advance calls between inputs give popups
 * time to open, filter and close. One test starts the plain build instead and expects no panel
 * there.
 */
using Velmora.Client.Data;
using Velmora.Client.DevTools;
using Velmora.Client.Net;
using Velmora.Client.Progression.Tutorials;
using Velmora.Client.Shell.Boot;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Client.Shop.Rewards;
using Velmora.Core.Data.Sheets;
using Velmora.Engine.Platform;
using Velmora.Engine.Scenes;
using Velmora.Engine.Tweens;
using Velmora.Engine.Ui;
using Velmora.Testing;
using Velmora.Testing.Runs;

namespace Velmora.Client.Tests.DevTools;

public sealed class CheatPanelTests : IDisposable
{
    /// <summary>
    /// Set by Launch or by the test itself. Dispose uses it without a check, so a test has to start
    /// a game first.
    /// </summary>
    private HeadlessGame _game = null!;

    /// <summary>
    /// Resolved on each use, so it follows the game and player that are current.
    /// </summary>
    private UserModel User => _game.Resolve<ModelContainer>().User;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Goods_are_set_and_given()
    {
        var panel = OpenPanel();
        Ask(panel.BTN_SoftCurrency, "123");
        Ask(panel.BTN_HardCurrency, "45");
        Ask(panel.BTN_Stamina, "6");
        Choose(panel.BTN_Item, "Fish Treat", "7");
        Assert.Equal((123, 45, 6), (User.SoftCurrency.Value, User.HardCurrency.Value, User.Stamina.Value));
        Assert.Equal(7, User.Items["fish_treat"].Count.Value);

        Choose(panel.BTN_Portrait, "Penny");
        Choose(panel.BTN_Cat, "Willow");
        Assert.True(User.Portraits["penny"].IsAcquiredValue && User.Cats["willow"].IsOwnedValue);
        // The list has an ALL entry. The result is waited for, and only cats with ShowInRoster
        // count towards it.
        Choose(panel.BTN_Cat, "ALL");
        _game.WaitUntil(() =>
            User.OwnedCats.Count() == _game.Resolve<SheetContainer>().Cats.Count(cat => cat.ShowInRoster)
        );

        _game.Tap(panel.BTN_GiveAll);
        _game.WaitUntil(() => User.Items["fish_treat"].Count.Value > 999999 && User.HardCurrency.Value > 999999);
    }

    [Fact]
    public void Progress_is_set()
    {
        var panel = OpenPanel();
        Choose(panel.BTN_CatLevel, "Mochi", "9");
        Choose(panel.BTN_Building, "market", "1");
        // Answering 2 gives level 3, so this entry takes a number one below the level reached.
        Choose(panel.BTN_BuildingTemplate, "fishery", "2");
        // A day in seconds, enough for the market to have produced something.
        Ask(panel.BTN_Timer, "86400");
        Assert.Equal((9, 3), (User.Cats["mochi"].Level.Value, User.Buildings["fishery"].Level.Value));
        _game.WaitUntil(() => User.Buildings["market"].ProductionStack.Value > 0);

        // The same button works as a toggle: the first pick clears the stage and the second takes
        // that back.
        foreach (var isCleared in (bool[])[true, false])
        {
            Choose(panel.BTN_Stage, Playing.FirstStage);
            Assert.Equal(isCleared, User.Stages[Playing.FirstStage].IsCleared.Value);
        }

        // This entry asks twice. Null closes the first question, and the score answers the second.
        Choose(panel.BTN_MissionScore, "KillEnemy", null, "100000");
        Assert.Contains(User.Achievements.Values, achievement => achievement.IsClearedValue);
        Ask(panel.BTN_ShopPurchaseTime, "2020-01-31 18:00");
        Assert.Equal(2020, User.LastShopPurchasedAt.Value?.Year);

        _game.Tap(panel.BTN_GetSuperPass);
        _game.WaitUntil(() => User.IsCurrentSuperPassPurchased.Value);
        _game.Tap(panel.BTN_ClearSuperPass);
        _game.WaitUntil(() => !User.IsCurrentSuperPassPurchased.Value);

        // Pick leaves the list open, as the test waits only for the reward popup.
        Pick(panel.BTN_Purchase, "Shop_SC_1");
        _game.WaitFor<RewardPopup>();
    }

    [Fact]
    public void The_tutorials_are_finished_and_hidden_tweens_are_named()
    {
        // The other tests start past the tutorials, where there would be nothing to complete.
        var panel = OpenPanel(Player.New);
        _game.Tap(panel.BTN_CompleteAllTutorial);
        _game.WaitUntil(() => _game.Resolve<CatTutorialManager>().IsComplete(TutorialStep.RateUs));

        var hidden = new Node("Hidden");
        hidden.SetActive(false);
        // The tween is long enough to be still running when the button is tapped.
        hidden.TweenScale(2, 60);
        _game.Tap(panel.BTN_DebugTweens);
        Assert.Contains(_game.Log.Entries, entry => entry.Message == "Hidden is disabled but Tween is active!");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Forgetting_the_account_also_resets_the_settings(bool inTown)
    {
        Launch().SignUp(Player.PastTutorials);
        // Moved away from its default of 1, so the check below can tell a reset from an untouched
        // setting.
        _game.Resolve<SettingModel>().Music.Value = 0;
        // The account can be deleted from the town's panel or from the one shown before loading.
        _game.Tap(
            inTown
                ? _game.PlayToTown().OpenDeveloperPanel<CheatPopup>().BTN_DeleteAccount
                : _game.OpenDeveloperPanel<PreLoadingCheatPopup>().BTN_DeleteAccount
        );
        _game.WaitForScene(SceneKeys.PreLoading);

        Assert.False(_game.Resolve<NetworkLogic>().HasAccount);
        Assert.Equal(1, _game.Resolve<SettingModel>().Music.Value);
        // Shows that a player can still get into the town after the account is gone.
        _game.EnterTown();
    }

    [Fact]
    public void Space_toggles_the_panel_unless_a_field_has_the_keys()
    {
        var panel = OpenPanel();
        _game.Tap(panel.BTN_ShopPurchaseTime);
        var input = _game.Settled<TextInputPopup>();
        // The open text entry owns the keyboard, so this press must not hide the panel.
        _game.PressKey(Key.Space);
        _game.Advance(0.5f);
        Assert.True(panel.IsShowing.Value);

        _game.Tap(input.Node.Find("Window/BTN_Close")!);
        _game.Advance(0.5f);
        // With the entry closed, the same key reaches the panel again.
        _game.PressKey(Key.Space);
        _game.WaitUntil(() => !panel.IsShowing.Value);
    }

    [Fact]
    public void A_list_left_open_behind_the_hidden_panel_still_acts()
    {
        var panel = OpenPanel();
        _game.Tap(panel.BTN_Portrait);
        var list = _game.Settled<SelectPopup>();
        foreach (var (portrait, name) in new[] { ("penny", "Penny"), ("willow", "Willow") })
        {
            // The second round shows the panel over the list once more before hiding it again.
            if (!panel.IsShowing.Value)
                _game.OpenDeveloperPanel<CheatPopup>();
            _game.PressKey(Key.Space);
            _game.WaitUntil(() => !panel.IsShowing.Value);
            // Only the panel hides. The list opened from it stays and must go on giving out
            // portraits.
            Assert.True(list.IsShowing.Value);

            list.INP_Filter.Text = name;
            _game.Advance(0.2f);
            _game.Tap(list.RT_Content.Children.First(child => child.ActiveInHierarchy));
            _game.WaitUntil(() => User.Portraits[portrait].IsAcquiredValue);
        }
    }

    [Fact]
    public void The_players_build_has_no_panels()
    {
        // Made without the developer config, unlike in Launch.
        _game = new HeadlessGame();
        _game.SignUp(Player.PastTutorials);
        // Space is tried in three places, since the start, the town and a stage could each have a
        // panel of their own.
        AssertSpaceOpensNothing();
        _game.PlayToTown();
        AssertSpaceOpensNothing();
        _game.StartStage(auto: false);
        AssertSpaceOpensNothing();

        void AssertSpaceOpensNothing()
        {
            _game.PressKey(Key.Space);
            _game.Advance(0.5f);
            Assert.Equal(0, _game.Resolve<BwPopupManager>().OpenPopupCount);
            Assert.Null(Scene.FindComponent<DebugUI>());
        }
    }

    private HeadlessGame Launch() => _game = new HeadlessGame(new GameSetup { ConfigName = "DevelopConfig" });

    private CheatPopup OpenPanel(Player player = Player.PastTutorials) =>
        Launch().EnterTown(player).OpenDeveloperPanel<CheatPopup>();

    /// <summary>
    /// For buttons that ask for one text right away, without a list.
    /// </summary>
    private void Ask(Button button, string answer)
    {
        _game.Tap(button);
        Answer(answer);
    }

    /// <summary>Takes the first entry that matches, answers what it asks, and leaves the list.</summary>
    private void Choose(Button button, string entry, params string?[] answers)
    {
        // The list stays open beneath the questions and is closed only after the last answer.
        var list = Pick(button, entry);
        foreach (var answer in answers)
            Answer(answer);
        _game.Tap(list.Node.Find("Window/BTN_Close")!);
        _game.Advance(0.5f);
    }

    /// <summary>
    /// Filters the list, taps the first row still visible, and returns the list open for the caller
    /// to close. When several rows match the text, the topmost is taken.
    /// </summary>
    private SelectPopup Pick(Button button, string entry)
    {
        _game.Tap(button);
        var list = _game.Settled<SelectPopup>();
        list.INP_Filter.Text = entry;
        // Gives the filter time to hide the other rows.
        _game.Advance(0.2f);
        _game.Tap(list.RT_Content.Children.First(child => child.ActiveInHierarchy));
        return list;
    }

    /// <param name="answer">Null closes the text entry.</param>
    private void Answer(string? answer)
    {
        // The text entry needs time to open before it can take keys, and time to close before the
        // next question or tap.
        _game.Advance(0.5f);
        if (answer is null)
            _game.Tap(_game.WaitFor<TextInputPopup>().Node.Find("Window/BTN_Close")!);
        else
        {
            _game.Type(answer);
            _game.PressKey(Key.Enter);
        }
        _game.Advance(0.5f);
    }
}
