/*
 * Covers the life of a popup: made over several frames, stacked by the manager, answered, closed
 * and faded out. Loaders ask for popups and pass on their answers as streams, while BwPopupManager
 * keeps the open ones in order. Tests count frames where the making matters and advance time where
 * an animation does. The later ones cover input that comes too early, the end of a scene and
 * single popups with rules of their own.
 */
using R3;
using Velmora.Client.Net;
using Velmora.Client.Services.Settings;
using Velmora.Client.Shell.Ui;
using Velmora.Client.Shell.Ui.Dialogs;
using Velmora.Client.Shell.Ui.Popups;
using Velmora.Engine.Assets;
using Velmora.Engine.Containers;
using Velmora.Engine.Reactive;
using Velmora.Engine.Scenes;
using Velmora.Engine.Timing;
using Velmora.Testing;

namespace Velmora.Client.Tests.Shell;

public class PopupTests : ShellTest
{
    private YesNoPopup.Loader YesNo => Get<YesNoPopup.Loader>();
    private BwPopupManager Manager => Get<BwPopupManager>();

    [Fact]
    public void A_popup_is_built_in_frames_of_its_own_answers_at_once_and_fades_in_real_time()
    {
        // Game time stands still throughout, so both the opening and the fade must run on real
        // time.
        GameTime.Scale = 0;
        var library = AssetSystem.Current.Library;
        const string template = "UI/Popup/YesNoPopup.prefab";
        Assert.False(library.IsLoaded(template));
        using var clicks = Get<BwUIEvent>().WhenButtonClicked.ToLiveList();
        using var answers = YesNo.ShowAsync("Sure?").ToLiveList();

        // The frame that asks has work of its own: the template is built in the next, the popup in the one after.
        Assert.False(library.IsLoaded(template));
        Game.Step(1);
        Assert.True(library.IsLoaded(template));
        // The template is there, but no popup has been made from it yet.
        Assert.Null(YesNo.Get());
        Game.Step(1);
        Assert.False(YesNo.Get()!.Node.ActiveSelf);
        Game.Step(1);
        // It counts as showing one step before its node is switched on.
        Assert.True(YesNo.IsShowing);
        Assert.False(YesNo.Get()!.Node.ActiveSelf);

        Game.Tap("BTN_Yes");

        Assert.Equal([true], answers);
        Assert.Equal([("YesNoPopup", "BTN_Yes")], clicks);
        // The manager lets go of a popup as soon as it is answered, while the loader still reports
        // it as showing until the fade ends.
        Assert.Equal((0, true), (Manager.OpenPopupCount, YesNo.IsShowing));
        Game.Advance(0.3f);
        Assert.False(YesNo.IsShowing || YesNo.Get()!.Node.ActiveSelf);
    }

    [Fact]
    public void A_caller_can_show_the_popup_again_as_it_resumes()
    {
        var loader = YesNo;
        var flow = AskTwice();
        Game.Tap("BTN_No");
        Game.Advance(1);

        Assert.Equal(("Second", 1), (Game.WaitFor<YesNoPopup>(0).TXT_Message.Text, Manager.OpenPopupCount));
        Game.Tap("BTN_Yes");
        Assert.Equal((false, true), Game.Run(flow));

        // The second question is asked the moment the first is answered, while the popup is still
        // closing. That closing must not take the second question away.
        async Task<(bool, bool)> AskTwice() => (await loader.ShowAsync("First"), await loader.ShowAsync("Second"));
    }

    [Fact]
    public void The_stack_draws_its_top_two_and_holds_each_popup_once()
    {
        using var first = YesNo.ShowAsync("").ToLiveList();
        Get<AlertPopup.Loader>().Show("");
        var input = Get<TextInputPopup.Loader>().ShowAsync(null).Subscribe();
        Game.Step(4);
        // Dropping the subscription does not close the popup, which still counts as the top one
        // below.
        input.Dispose();
        BwPopup[] popups = [YesNo.Get()!, Manager.Get<AlertPopup>()!, Manager.Get<TextInputPopup>()!];
        // Each popup opened draws 10 higher than the last, and the canvases below the top two are
        // switched off.
        Assert.Equal([(10, false), (20, true), (30, true)], popups.Select(Drawing));

        // Showing an open popup again answers the earlier question with false and moves the popup
        // to the top.
        YesNo.Show("");

        Assert.Equal([false], first);
        // The new order is 40, one step above the highest. The alert at 20 is now third and no
        // longer drawn.
        Assert.Equal([(40, true), (20, false), (30, true)], popups.Select(Drawing));
        Manager.CloseAllPopups();
        // With nothing open there is nothing to close, and the call says so.
        Assert.False(Manager.CloseLastPopup());

        static (int, bool) Drawing(BwPopup popup) => (popup.Canvas.SortingOrder, popup.Canvas.Enabled);
    }

    [Fact]
    public void A_first_opening_keeps_its_place_below_what_was_asked_for_after_it()
    {
        var alert = Get<AlertPopup.Loader>();
        // Opened and closed once in advance, so that its instance exists and the next opening
        // needs no frames.
        alert.Show("");
        Game.Step(4);
        Manager.CloseAllPopups();
        Game.Advance(0.5f);

        // The question is made over a few frames; the alert, made before, opens at once.
        using var first = YesNo.ShowAsync("First").ToLiveList();
        using var second = YesNo.ShowAsync("Second").ToLiveList();
        alert.Show("");
        Game.Step(4);

        Assert.Equal((2, true), (Manager.OpenPopupCount, Manager.IsLastPopup(alert.Get())));
        // Both questions share one popup, so the second ends the first with false even before the
        // popup has appeared.
        Assert.Equal([false], first);
        Assert.Equal("Second", YesNo.Get()!.TXT_Message.Text);

        // What is still being made when everything closes does not open afterwards.
        using var dropped = Get<TextInputPopup.Loader>().ShowAsync(null).ToLiveList();
        Manager.CloseAllPopups();
        Game.Step(4);

        // The stream must also end, or a caller awaiting it would hang.
        Assert.Equal((0, true), (Manager.OpenPopupCount, dropped.IsCompleted));
        Assert.Equal([null], dropped);
    }

    /// <summary>
    /// The backdrop obeys its own flag alone. The back key closes the popup if either the backdrop
    /// or a close button would.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    public void Backdrop_and_back_key_close_only_what_may_be_left(
        bool byBackground,
        bool hasButton,
        bool backdropCloses,
        bool keyCloses
    )
    {
        Assert.Equal(backdropCloses, Closes(() => Game.Tap(new System.Numerics.Vector2(20, 20))));
        // CloseLastPopup returns true even for the popup that stays open: the key counts as used,
        // although nothing closes.
        Assert.Equal(keyCloses, Closes(() => Assert.True(Manager.CloseLastPopup())));

        // Shows the popup afresh each time, so one left open by the first attempt is replaced and
        // the count still starts at one.
        bool Closes(Action attempt)
        {
            YesNo.Show("");
            Game.WaitUntil(() => YesNo.Get() is not null);
            YesNo.Get()!.CloseWhenClickBG = byBackground;
            YesNo.Get()!.Node.FindDescendant("BTN_Close")!.SetActive(hasButton);
            // The backdrop ignores clicks just after opening, so the attempt has to wait.
            Game.Advance(0.5f);
            attempt();
            return Manager.OpenPopupCount == 0;
        }
    }

    [Fact]
    public void The_backdrop_ignores_the_second_click_of_the_double_click_that_opened_the_popup()
    {
        YesNo.Show("");
        Game.WaitUntil(() => YesNo.Get() is { Node.ActiveSelf: true });

        Game.Tap(new System.Numerics.Vector2(20, 20));
        Assert.Equal(1, Manager.OpenPopupCount);

        // After 0.3 seconds the same tap counts.
        Game.Advance(0.3f);
        Game.Tap(new System.Numerics.Vector2(20, 20));
        Assert.Equal(0, Manager.OpenPopupCount);
    }

    [Fact]
    public void No_button_of_a_popup_that_springs_in_takes_a_press()
    {
        using var answers = YesNo.ShowAsync("").ToLiveList();
        Game.WaitUntil(() => YesNo.Get() is { Node.ActiveSelf: true });

        // The second click of a double click comes while the popup appears, and may end after it has.
        Game.Press(Gestures.ScreenPointOf(Game.WaitFor("BTN_Yes")));
        Game.Advance(0.3f);
        Game.Release();
        // A press begun too early is lost even when it is released after the popup has settled.
        Assert.Equal((0, 1), (answers.Count, Manager.OpenPopupCount));

        Game.Tap("BTN_Yes");
        Assert.Equal([true], answers);
    }

    /// <summary>
    /// Zero frames ends the scene while its popup is still being made; five ends it once the popup
    /// is open.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_scene_takes_its_popups_with_it(int framesShown)
    {
        // A child container with popup bindings of its own plays the part of the scene.
        var scene = new Container(new BwPopupInstaller().InstallBindings, Get<Container>());
        var loader = scene.Resolve<YesNoPopup.Loader>();
        using var answers = loader.ShowAsync("").ToLiveList();
        Game.Step(framesShown);

        scene.Dispose();
        Game.Advance(0.5f);

        // Whoever asked gets false in both cases and is not left waiting.
        Assert.Equal([false], answers);
        Assert.Equal((0, null), (Manager.OpenPopupCount, YesNo.Get()));
        // A loader of the ended scene completes at once, while the outer one can still make a new
        // popup.
        Assert.True(loader.ShowAsync("").ToLiveList().IsCompleted);
        YesNo.Show("");
        Assert.True(Game.WaitFor<YesNoPopup>().IsAlive());
    }

    [Fact]
    public void A_popup_without_a_template_fails_and_blocks_nothing()
    {
        var error = Assert.Throws<InvalidOperationException>(() =>
            Game.Run(Get<OptionsPopup.Loader>().ShowAsync().LastAsync())
        );

        Assert.Equal($"Cannot find prefab of popup {typeof(OptionsPopup).FullName}!", error.Message);
        // The failed opening must leave neither an entry on the stack nor the processing screen in
        // place.
        Assert.Equal((0, false), (Manager.OpenPopupCount, Get<NetworkProcessingUI>().IsShowing));
    }

    [Fact]
    public void The_list_filters_and_returns_each_choice()
    {
        using var chosen = Get<SelectPopup.Loader>().ShowAsync([new("pip"), new("mochi"), new("penny")]).ToLiveList();
        var popup = Game.WaitFor<SelectPopup>();

        // The filter ignores case: P finds pip and penny but not mochi.
        popup.INP_Filter.Text = "P";
        foreach (var entry in popup.RT_Content.Children.Where(entry => entry.ActiveSelf))
            Game.Tap(entry);
        // A choice does not close the list, so the stream goes on until this call.
        popup.Close();

        Assert.Equal(["pip", "penny"], chosen);
    }

    [Fact]
    public void The_number_entry_stays_open_until_it_has_a_number()
    {
        using var numbers = Get<NumberInputPopup.Loader>().ShowAsync(null).ToLiveList();
        var popup = Game.WaitFor<NumberInputPopup>();
        Assert.False(popup.BTN_Confirm.Interactable);

        // The word is refused, and so is NaN, although it parses as a double; 1e3 is taken as 1000
        // and gives the one answer.
        foreach (var text in (string[])["cat", "NaN", "1e3"])
        {
            popup.INP_Number.Text = text;
            Game.Tap(popup.BTN_Confirm);
        }

        Assert.Equal([1000], numbers);
    }
}
