/*
 * Tries the shared UI parts one at a time on the stage: buttons, tabs, switches, swipes, tooltips,
 * labels and gliding values. Parts come from their real templates or are built by Make, which sets
 * them up before switching them on. Input goes through the simulated pointer and keys, and time
 * moves only when the game is advanced, so animations can be checked half way.
 */
using System.Numerics;
using R3;
using Velmora.Client.Shell.Ui;
using Velmora.Client.Shell.Ui.Widgets;
using Velmora.Client.Text;
using Velmora.Core.Data;
using Velmora.Engine.Reactive;
using Velmora.Engine.Scenes;
using Velmora.Engine.Ui;
using Velmora.Testing;

namespace Velmora.Client.Tests.Shell;

public class WidgetTests : ShellTest
{
    [Fact]
    public void A_wide_button_squashes_less_and_a_long_press_is_no_click()
    {
        var button = Stage.Spawn("UI/Kit/Button").RequireComponent<ButtonAnimation>();
        // The squash depends on the width: at 700 the content shrinks to 0.9 while held, which is
        // checked before the release.
        button.Node.UiRect().Width = 700;
        using var clicks = button.WhenClick(excludeLongPress: true).ToLiveList();
        using var holds = button.WhenLongPress.ToLiveList();

        Game.Tap(button);
        Game.Press(Gestures.ScreenPointOf(button.Node));
        Game.Advance(1.2f);
        Assert.Equal(0.9f, button.Node.Find("BtnContent")!.LocalScale.X, 3);
        Game.Release();

        // The tap gives the one click and the hold of 1.2 seconds the one long press. Without
        // excludeLongPress the release could count as a second click.
        Assert.Equal((1, 1), (clicks.Count, holds.Count));
    }

    [Fact]
    public void Going_back_to_a_tab_keeps_it_from_being_switched_off()
    {
        // Both tabs are made under the group's node while it is still switched off, so they exist
        // by the time the group wakes up.
        var group = Make<BwTabGroup>(
            NewCanvas(),
            made => Array.ForEach([made.Node, made.Node], parent => Make<BwTab>(parent))
        );

        group.Activate(group.Tabs[1]);
        Game.Step(2);
        // Comes two frames after leaving the first tab, while its switching off is still pending.
        // The 0.3 seconds that follow would let a forgotten one strike.
        group.Activate(group.Tabs[0]);
        Game.Advance(0.3f);

        Assert.Equal([true, false], group.Tabs.Select(tab => tab.Node.ActiveSelf));
    }

    [Fact]
    public void A_switch_ignores_clicks_while_it_slides()
    {
        var toggle = Stage.Spawn("UI/Kit/SlideSwitch").RequireComponent<BwToggle>();
        toggle.Init(false);

        Game.Tap(toggle);
        // Falls into the slide of the first tap. If it counted, the switch would end up off again.
        Game.Tap(toggle);
        Game.Advance(0.6f);

        Assert.True(toggle.Enable.Value);
        Assert.Equal(toggle.onPosition.ScreenRect.Center, toggle.circle.ScreenRect.Center);
    }

    /// <summary>
    /// The threshold lies between 99 and 101 units. Dragging left by 101 gives step 1, as only the
    /// right page is active; the same distance to the right finds no page and gives nothing.
    /// </summary>
    [Theory]
    [InlineData(-99, new int[0])]
    [InlineData(-101, new[] { 1 })]
    [InlineData(101, new int[0])]
    public void A_far_enough_swipe_turns_to_a_page_that_exists(float distance, int[] expected)
    {
        var swipe = Make<SwipeToShift>(
            NewCanvas(),
            made => (made.content, made.activeRight) = (new Node("Page", made.Node).UiRect(), true)
        );
        swipe.Node.UiRect().Anchor = Anchor.Fill;
        // The listener has to call Recover to bring the content back to 0 after a shift; a swipe
        // without a shift returns by itself.
        using var steps = swipe.WhenShift.Do(_ => swipe.Recover()).ToLiveList();

        Game.Drag(new Vector2(500, 900), new Vector2(500 + distance, 900));
        Game.Advance(2);

        Assert.Equal(expected, steps);
        Assert.Equal(0, swipe.content.AnchoredPosition.X);
    }

    [Fact]
    public void The_tooltip_stays_on_the_screen_and_goes_with_a_press_elsewhere_or_a_key()
    {
        var corner = Stage.Spawn("UI/Kit/Icon");
        corner.UiRect().Anchor = Anchor.TopLeft;

        Get<TooltipBubble.Loader>().Show(corner, "T_Currency_Gold_Desc");
        Game.Advance(0.3f);
        var bubble = Game.WaitFor<TooltipBubble>();
        var bounds = bubble.content.ScreenRect;
        // The icon sits in the top left corner, so the bubble is held 50 units from the left edge
        // and opens below it; Y grows upwards.
        Assert.Equal(50, bounds.X, 0.1f);
        Assert.True(bounds.YMax < corner.ScreenRect().Y);

        // The tap elsewhere has to come last, because it switches the bubble off.
        var taps = new[]
        {
            (bounds.Center, true),
            (bubble.tail.ScreenRect.Center, true),
            (new Vector2(900, 100), false),
        };
        foreach (var (point, stays) in taps)
        {
            Game.Tap(point);
            Game.Advance(0.3f);
            Assert.Equal(stays, bubble.Node.ActiveSelf);
        }

        // Opens the bubble again after the last tap closed it; otherwise the Escape check would
        // pass without doing anything.
        bubble.Show(null, null);
        Game.PressKey(Engine.Platform.Key.Escape, seconds: 0.3f);
        Assert.False(bubble.Node.ActiveSelf);

        // A touchpad's tap presses and lets go within one frame, and the press that opened the bubble is not elsewhere.
        var help = Stage.Spawn("UI/Kit/Button").RequireComponent<Button>();
        using var shown = help.OnClick(() => Get<TooltipBubble.Loader>().Show(help.Node, "T_Currency_Gold_Desc"));
        var onHelp = Gestures.ScreenPointOf(help.Node);
        Game.Device.Input.SendPointer(new(Engine.Platform.PointerPhase.Down, onHelp));
        Game.Device.Input.SendPointer(new(Engine.Platform.PointerPhase.Up, onHelp));
        Game.Advance(0.3f);
        Assert.True(bubble.Node.ActiveSelf);
    }

    [Fact]
    public void Labels_follow_the_language()
    {
        var locale = Get<LocaleManager>();
        var label = Stage.Spawn("UI/Kit/Text").RequireComponent<Label>();
        label.Localize("P_CheckingForUpdate");

        locale.Change(LocaleCode.JP);

        Assert.Equal(("アップデート確認中...", "Noto Sans CJK JP"), (label.Text, label.Font));
        // An unknown key gives null, while text that is no key comes back as it is. With one
        // argument for two placeholders it stays unformatted instead of throwing.
        Assert.Null(locale.GetText("P_Unknown"));
        Assert.Equal("{0} and {1}", locale.GetText("{0} and {1}", 1));
    }

    [Fact]
    public void A_value_glides_and_ends_exactly()
    {
        var value = new ReactiveProperty<double>(10);

        Frames.Update.LerpTo(value, 20, duration: 1);

        Game.Advance(0.5f);
        // Half of the way from 10 to 20 is 15, give or take a frame. After 1.1 seconds in all the
        // value must be exactly 20, with no rounding left over.
        Assert.InRange(value.Value, 14.5, 15.5);
        Game.Advance(0.6f);
        Assert.Equal(20, value.Value);
    }
}
