/*
 * Connects the run's model with the controls on screen. OnFirstFrame calls the Bind methods, whose
 * subscriptions last as long as the component, so changes in the model reach the labels and
 * buttons without polling. Clicks go the other way and write to the model's pause, finish and
 * automatic control flags, to which other subscriptions here respond. UpdateUI stands apart, since
 * it reads the mode only when it is called.
 */
using Velmora.Client.Combat.Agents;
using Velmora.Client.DevTools;
using Velmora.Client.Progression.Tutorials;
using Velmora.Engine.Maths;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Run.Display;

/// <summary>The display over a run: its buttons, clock and captions here, the score and the enemies in the other parts.</summary>
public sealed partial class IngameUI : BwUI
{
    private static readonly TimeSpan DragGuideDelay = TimeSpan.FromSeconds(2);

    public Button BTN_Auto = null!;
    public Button BTN_Options = null!;
    public Button BTN_Skip = null!;
    public Button BTN_Close = null!;
    public Button BTN_PerfectClear = null!;
    public Label TXT_Time = null!;
    public Label TXT_Auto = null!;
    public Label TXT_SpecialFailReason = null!;
    public Label TXT_InfoCaption = null!;
    public Node OBJ_Score = null!;
    public Node OBJ_Timer = null!;
    public Node OBJ_Infinite = null!;
    public Node OBJ_AutoToggle = null!;
    public Node OBJ_SpecialAction = null!;

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly PausePopup.Loader _pausePopup = null!;

    [Inject]
    private readonly YesNoPopup.Loader _yesNoPopup = null!;

    [Inject]
    private readonly DebugPopup.Loader _debugPopup = null!;

    [Inject]
    private readonly TooltipBubble.Loader _tooltip = null!;

    [Inject]
    private readonly JoystickInput _joystick = null!;

    [Inject]
    private readonly CatTutorialLevelManager _tutorial = null!;

    [Inject]
    private readonly SettingModel _setting = null!;

    [Inject]
    private readonly Transition _transition = null!;

    [Inject(Optional = true)]
    private readonly DebugUI? _debugUI = null;

    /// <summary>Shows the parts that the run's mode has. Called after each room has loaded.</summary>
    public void UpdateUI()
    {
        var mode = _adventureModel.GameMode;
        OBJ_Score.SetActive(mode != GameMode.CatTest);
        OBJ_Timer.SetActive(mode != GameMode.CatTest);
        BTN_Close.SetActive(mode == GameMode.CatTest);
        BTN_Skip.SetActive(mode == GameMode.Tutorial);
        BTN_Options.SetActive(mode is not (GameMode.CatTest or GameMode.Tutorial));
    }

    public void HandleSpecialCancel(SpecialCancelReason reason) =>
        ShowCaption(TXT_SpecialFailReason, _locale.GetText(reason.ReasonToText()) ?? "", seconds: 1);

    public void HandleInfoCaption(string text) => ShowCaption(TXT_InfoCaption, text, seconds: 2);

    /// <summary>
    /// Puts the special action and the joystick on opposite sides. The setting hands over its
    /// current value when bound, so this also makes the first layout.
    /// </summary>
    public void HandleMirroredControl(bool mirrored)
    {
        PutOnSide(OBJ_SpecialAction.UiRect(), right: mirrored);
        PutOnSide(_joystick.JoystickAnchorTransparent.UiRect(), right: !mirrored);

        static void PutOnSide(UiRect rect, bool right)
        {
            var side = right ? 1 : 0;
            // The sign of X depends on the side, so only its size is kept: -40 on the right
            // becomes 40 on the left, and repeated calls do not add up.
            var inset = MathF.Abs(rect.AnchoredPosition.X);
            rect.SetAnchors(rect.AnchorMin with { X = side }, rect.AnchorMax with { X = side });
            // Read after the anchors have moved, so that the inset is measured from the element's
            // own outer edge.
            rect.Pivot = rect.AnchorMin;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = right ? -inset : inset };
        }
    }

    protected override void OnFirstFrame()
    {
        BindButtons();
        BindScore();
        BindChain();
        BindBonuses();
        BindDragGuide();
        BindEnemies();
        BindCaptions();
        _setting.MirroredControl.Subscribe(HandleMirroredControl).AddTo(this);
        BindTimer();
        BindAuto();
        BindPerfectClear();
        _debugUI?.WhenOpenDebugPopup.Subscribe(_ => _debugPopup.Toggle()).AddTo(this);
    }

    private static void ShowCaption(Label label, string text, float seconds)
    {
        // A fade still under way would take the new text with it. White also brings back full
        // opacity, which then fades to 0 over one second once the given time has passed.
        Tween.Kill(label);
        label.Text = text;
        label.Color = Color.White;
        label.TweenAlpha(0, 1).After(seconds);
    }

    private void BindButtons()
    {
        // Closing the pause popup would set a finished run going again under its result.
        BTN_Options
            .WhenClicked.Where(_ => !_adventureModel.IsStageFinished.Value)
            .Subscribe(_ => _pausePopup.Show(false))
            .AddTo(this);
        BTN_Skip.OnClick(SkipTutorial).AddTo(this);
        BTN_Close.OnClick(() => _transition.ProcessLoadScene(SceneKeys.Town, null, 0, 1)).AddTo(this);
    }

    private async Task SkipTutorial()
    {
        // The run stands still while the player decides. It resumes before the answer is examined,
        // so a refusal needs no further step.
        _adventureModel.IsPause.Value = true;
        var skips = await _yesNoPopup.ShowAsync(_locale.GetText("T_IngameUI_Skip_Tutorial")!);
        _adventureModel.IsPause.Value = false;

        // The room plays on while the next one loads: its end must not move the lessons on a second time.
        if (!skips || _adventureModel.IsStageFinished.Value)
            return;

        // Set before loading begins. It also makes BTN_Options ignore clicks, and stops a second
        // skip at the check above.
        _adventureModel.IsStageFinished.Value = true;
        _analytics.SkipRoom(_adventureModel.StageId, _adventureModel.CurrentStageRoom.SpawnerId);
        _tutorial.LoadTutorialChapter();
    }

    private void BindDragGuide()
    {
        // Only starting to move or switching automatic control on counts as steering; stopping
        // does not.
        var steered = _joystick.IsMoving.Merge(_adventureModel.AutoControl).Where(isOn => isOn);
        // Gives true after two seconds of game time and false on the first steering, which also
        // ends the stream. A player who steers after one second therefore never sees the guide in
        // that room.
        var guide = Observable
            .Timer(DragGuideDelay, GameTime.Provider)
            .Select(_ => true)
            .Merge(steered.Select(_ => false))
            .TakeUntil(isShown => !isShown);
        _adventureModel
            .IsRoomCreated.Where(isCreated => isCreated)
            .Switch(_ => guide)
            .Subscribe(_joystick.ShowDragGuide)
            .AddTo(this);
    }

    private void BindCaptions()
    {
        TXT_SpecialFailReason.Alpha = 0;
        TXT_InfoCaption.Alpha = 0;
        // ObserveAdd does not replay, so a cat is heard only if it joins after this binding.
        // Listening ends when the cat is disabled, so one that is added again later is not heard
        // twice.
        _adventureModel
            .Cats.ObserveAdd()
            .SelectMany(added => added.Value.SpecialCancelled.TakeUntilDisabled(added.Value))
            .Subscribe(HandleSpecialCancel)
            .AddTo(this);
        _adventureModel.WhenShowInfoCaption.Subscribe(HandleInfoCaption).AddTo(this);
    }

    private void BindTimer()
    {
        // Without a stage row the comparison is false, and the run shows as unlimited.
        var isLimited = _adventureModel.StageRow?.TimeLimit > 0;
        OBJ_Infinite.SetActive(!isLimited);
        TXT_Time.SetActive(isLimited);
        // Rounding to thousandths before the cast hides small float errors: 59.9996 shows as
        // 01:00, while 59.4 is cut to 00:59. Minutes wrap at the hour, so 3725 seconds show as
        // 02:05.
        _adventureModel
            .RemainTime.Select(static seconds => (int)Math.Round(seconds, 3))
            .DistinctUntilChanged()
            .Select(static seconds => $"{seconds / 60 % 60:D2}:{seconds % 60:D2}")
            .SubscribeToText(TXT_Time)
            .AddTo(this);
    }

    private void BindAuto()
    {
        var run = _adventureModel;
        BTN_Auto.SetActive(run.AutoAllowed);
        BTN_Auto
            .OnClick(() =>
            {
                // Each press ends automatic repeat, even one that switches automatic control on.
                // The caption follows AutoRepeat, and the toggle mark follows AutoControl.
                run.AutoRepeat.Value = false;
                run.AutoControl.Value = !run.AutoControl.Value;
            })
            .AddTo(this);
        run.AutoControl.SubscribeToActive(OBJ_AutoToggle).AddTo(this);
        run.AutoRepeat.Switch(repeats => _locale.GetTextObserver(repeats ? "T_AutoRepeat" : "T_Auto"))
            .SubscribeToText(TXT_Auto)
            .AddTo(this);
    }

    private void BindPerfectClear()
    {
        BTN_PerfectClear
            .OnClick(() =>
                _tooltip.Show(
                    BTN_PerfectClear.Node,
                    _locale.GetTextObserver("T_PerfectBonus"),
                    _locale.GetTextObserver("T_PerfectBonusDesc")
                )
            )
            .AddTo(this);
        // Only the first entry of the deck counts. The button shows in adventure mode until that
        // entry takes damage; with an empty deck nothing is subscribed and the button stays as it
        // is.
        _adventureModel
            .Deck.Values.FirstOrDefault()
            ?.DamageReceived.Subscribe(damage =>
                BTN_PerfectClear.SetActive(damage <= 0 && _adventureModel.GameMode == GameMode.Adventure)
            )
            .AddTo(this);
    }
}
