using System.Numerics;
using R3;
using Velmora.Engine.Platform;
using Velmora.Engine.Timing;
using Velmora.Engine.Ui;

namespace Velmora.Engine.Tests.Ui;

public sealed class ControlTests : UiTest
{
    private static readonly Vector2 Middle = new(540, 960);

    [Fact]
    public void AButtonClicksOnlyWhenItIsPressedAndReleasedOnAndMayAnswer()
    {
        Show("A: { button: {}, group: {}, rect: { size: 200 } }");
        var clicks = Get<Button>("A").WhenClicked.ToLiveList();
        Tap("A");
        Assert.Equal(CursorShape.Hand, Runtime.Device.Display.Cursor);

        Drag(Middle, new Vector2(300, 0));
        Drag(Middle + new Vector2(300, 0), new Vector2(-300, 0));
        Get<CanvasGroup>("A").Interactable = false;
        Tap("A");

        Assert.Single(clicks);
        Assert.Equal(CursorShape.Arrow, Runtime.Device.Display.Cursor);
    }

    [Fact]
    public void PressesGoToTheTopCanvasExceptThroughItsOpening()
    {
        Show(
            """
            Overlay:
              canvas: { overrideSorting: true, sortingOrder: 5 }
              components: { Shade: {} }
              children: { Opening: { components: { CutOutMask: {} } } }
            A: { button: {}, rect: { anchor: left, size: 200 } }
            B: { button: {}, rect: { anchor: right, size: 200 } }
            """
        );
        Assert.Null(ClickTarget("A"));

        Get<CutOutMask>("Opening").FitTarget = Get<UiRect>("A");
        Step();
        Assert.Equal(("A", null), (ClickTarget("A"), ClickTarget("B")));

        Get<Canvas>("Overlay").Enabled = false;
        Assert.Equal("B", ClickTarget("B"));

        string? ClickTarget(string name) => UiSystem.Current.ClickTargetAt(RectOf(name).Center)?.Name;
    }

    [Fact]
    public void DraggingAListScrollsItAndCancelsThePressOnItsButton()
    {
        Show(
            """
            List:
              rect: { size: 400 }
              scroll: {}
              children: { Content: { button: {}, rect: { height: 1000, pivot: [0.5, 1] } } }
            """
        );
        var list = Get<ScrollView>("List");
        var clicks = Get<Button>("Content").WhenClicked.ToLiveList();
        Drag(Middle, new Vector2(0, 150));
        Assert.Empty(clicks);
        Assert.InRange(list.Content.AnchoredPosition.Y, 150, 200);
        Assert.Null(UiSystem.Current.HitTest(Middle + new Vector2(0, -300)));

        StepSeconds(3);
        Assert.InRange(list.Content.AnchoredPosition.Y, 250, 600.2f);

        Input.SendWheel(20);
        StepSeconds(1);
        Assert.Equal(1, list.NormalizedPosition, 0.001f);

        Drag(Middle, new Vector2(0, -150));
        StepSeconds(1);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 0.2f);
    }

    [Theory]
    [InlineData(0.1f, false)] // still flying
    [InlineData(0.6f, true)] // nudged into place, a row's third from rest
    [InlineData(1.4f, true)] // creeping
    [InlineData(3, true)] // at rest
    public void APressOnAListThatStillGlidesOnlyStopsIt(float secondsAfterFling, bool clicks)
    {
        // The button lies in a row that scrolls sideways, and the list around the row is the one that glides.
        Show(
            """
            List:
              rect: { size: 400 }
              scroll: {}
              children:
                Content:
                  rect: { height: 3000, pivot: [0.5, 1] }
                  children:
                    Row:
                      rect: { anchors: [0, 0, 1, 1] }
                      scroll: { horizontal: true }
                      children: { Content: { button: {}, rect: { width: 1000, pivot: [0, 0.5] } } }
            """
        );
        var list = Get<ScrollView>("List");
        var clicked = Get<ScrollView>("Row").Content.RequireComponent<Button>().WhenClicked.ToLiveList();
        Drag(Middle, new Vector2(0, 150));
        StepSeconds(secondsAfterFling);
        Point(PointerPhase.Down, Middle);
        var stoppedAt = list.Content.AnchoredPosition.Y;
        Point(PointerPhase.Up, Middle);
        StepSeconds(0.5f);
        Assert.Equal((clicks ? 1 : 0, stoppedAt), (clicked.Count, list.Content.AnchoredPosition.Y));

        Drag(Middle, Vector2.Zero);
        Assert.Equal(clicks ? 2 : 1, clicked.Count);
    }

    [Fact]
    public void AGroupKeepsOneToggleOn()
    {
        Show(
            """
            Tabs:
              row: { even: true }
              components: { ToggleGroup: {} }
              children: { A: { toggle: { isOn: true } }, B: { toggle: {}, children: { On: {} } } }
            """
        );
        var (a, b) = (Get<Toggle>("A"), Get<Toggle>("B"));
        var changes = a.WhenChanged.ToLiveList();
        Tap("B");
        Tap("B");
        Assert.Equal((false, true, true), (a.IsOn, b.IsOn, Screen.FindDescendant("On")!.ActiveSelf));

        a.SetWithoutNotify(true);
        Assert.False(b.IsOn);
        Assert.Equal([false], changes);
    }

    [Fact]
    public void EachSliderFollowsItsOwnPointer()
    {
        Show(
            """
            A: { slider: { max: 10, wholeNumbers: true }, rect: { anchor: bottomEdge, height: 100 } }
            B: { slider: {}, rect: { anchor: topEdge, height: 100 }, children: { Fill: { box: {} } } }
            """
        );
        var values = Get<Slider>("A").WhenChanged.ToLiveList();
        Point(PointerPhase.Down, new Vector2(220, 50));
        Point(PointerPhase.Down, new Vector2(10, 1900), id: 1);
        Point(PointerPhase.Move, new Vector2(5000, 900));
        Point(PointerPhase.Move, new Vector2(270, 0), id: 1);
        Get<Slider>("A").SetWithoutNotify(4);

        Assert.Equal([2, 10], values);
        Assert.Equal(0.25f, Get<Image>("Fill").FillAmount);
    }

    [Fact]
    public void ATextFieldEditsWholeCharactersWithinItsLimit()
    {
        Show(
            """
            Field:
              rect: { size: [600, 100] }
              components: { TextField: { characterLimit: 6 } }
              children:
                Placeholder: { label: Name }
                Line: { label: {}, rect: left, children: { Caret: { box: {}, rect: left }, Selection: { box: {}, rect: left } } }
            """
        );
        var field = Get<TextField>("Field");
        Tap("Field");
        Input.SendText("ねこ😺");
        Strike(Key.Left, Key.Backspace);
        Assert.Equal("ね😺", field.Text);

        Input.ReadClipboard = () => "a\nb😺";
        Input.SendKey(Key.Control, down: true);
        Strike(Key.V);
        Assert.Equal("ねab😺", field.Text);

        Strike(Key.A, Key.Delete);
        Assert.Equal(("", true), (field.Text, Input.IsTyping));

        Drag(Vector2.One, Vector2.Zero);
        Input.SendText("x");
        Step();
        Assert.Equal(("", false), (field.Text, Input.IsTyping));
    }

    [Fact]
    public void TheTypewriterCountsNoTagsAndRunsWhileTheGameIsPaused()
    {
        Show("Speech: { label: { charactersPerSecond: 10 } }");
        var label = Get<Label>("Speech");
        GameTime.Scale = 0;
        label.Type("<color=#ff0000>Meow</color>!");

        StepSeconds(0.3f);
        Assert.True(label.IsTyping);
        StepSeconds(0.3f);
        Assert.False(label.IsTyping);
    }

    private void Strike(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Input.SendKey(key, down: true);
            Input.SendKey(key, down: false);
        }
        Step();
    }
}
