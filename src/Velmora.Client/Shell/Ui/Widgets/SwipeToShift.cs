using System.Numerics;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shell.Ui.Widgets;

/// <summary>
/// Turns pages by a sideways drag. The content slides out, <see cref="WhenShift"/> tells the owner to fill it anew, and
/// the owner's <see cref="Recover"/> slides it in from the other side.
/// </summary>
public sealed class SwipeToShift : BwUI, IDragHandler
{
    private const float RubberSize = 500;
    private const float GoneShare = 0.75f;

    /// <summary>What slides. Its parent must not be a row, column or grid, which would put it back.</summary>
    public UiRect content = null!;

    /// <summary>
    /// Widgets in the content that hold still on the screen while a page turns: the arrows, so that a second quick tap
    /// finds the arrow and not the backdrop or the page behind. Each must lie outside any clip of the content, in a
    /// parent that is not a row, column or grid.
    /// </summary>
    public List<UiRect> steady = [];

    /// <summary>The drag distance from which the content follows.</summary>
    public float minimumThreshold = 10;

    /// <summary>The drag distance from which a release turns the page.</summary>
    public float eventThreshold = 100;
    public float dampTime = 0.2f;

    /// <summary>Whether there is a page on that side.</summary>
    public bool activeLeft;
    public bool activeRight;

    private readonly Subject<int> _whenShift = new();

    /// <summary>For each steady widget during a turn: its place at rest, and the point of the screen where it stays.</summary>
    private readonly List<(Vector2 AtRest, Vector2 Screen)> _held = [];
    private State _state;
    private bool _minimumPassed;
    private int _direction = 1;
    private float _velocity;

    private enum State
    {
        Idle,
        Swiping,
        ShiftOut,
        WaitForShiftIn,
        ShiftIn,
    }

    /// <summary>-1 for the previous page and 1 for the next.</summary>
    public Observable<int> WhenShift => _whenShift;

    private float X
    {
        get => content.AnchoredPosition.X;
        set
        {
            if (_held.Count < steady.Count)
            {
                foreach (var widget in steady)
                    _held.Add((widget.AnchoredPosition, widget.ScreenRect.Center));
            }
            content.AnchoredPosition = content.AnchoredPosition with { X = value };
            HoldSteady();
        }
    }

    public static float RubberDelta(float overStretching, float viewSize) =>
        MathF.CopySign((1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize, overStretching);

    /// <summary>Fills in the new page, and brings it back once what it loads has arrived.</summary>
    public IDisposable RecoverAfter(Action<AssetSync> fillPage)
    {
        var sync = new AssetSync();
        fillPage(sync);
        return Disposable.Combine(sync.WhenComplete.Subscribe(_ => Recover()), sync.Sync());
    }

    /// <summary>Turns the page as a swipe would, for an arrow button.</summary>
    public void Shift(int index)
    {
        if (_state is not (State.ShiftOut or State.WaitForShiftIn))
            (_state, _direction) = (State.ShiftOut, -index);
    }

    public void Recover()
    {
        if (_state == State.WaitForShiftIn)
            (_state, _velocity, X) = (State.ShiftIn, 0, -Canvas.ScreenSize.X * _direction);
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        if (_state is State.Idle or State.ShiftIn)
            (_state, _minimumPassed) = (State.Swiping, false);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var distance = Distance(pointer);
        _minimumPassed |= MathF.Abs(distance) > minimumThreshold;
        if (_state != State.Swiping || !_minimumPassed)
            return;

        var pull = MathF.CopySign(MathF.Max(0, MathF.Abs(distance) - minimumThreshold), distance);
        X = pull - RubberDelta(pull, RubberSize);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        if (_state != State.Swiping)
            return;

        var distance = Distance(pointer);
        var turns = MathF.Abs(distance) > eventThreshold && (distance < 0 ? activeRight : activeLeft);
        _state = turns ? State.ShiftOut : State.ShiftIn;
        _direction = distance < 0 ? -1 : 1;
    }

    protected override void OnLateUpdate()
    {
        if (_state is State.Idle or State.Swiping)
            return;

        var width = Canvas.ScreenSize.X;
        var target = _state == State.ShiftIn ? 0 : width * _direction;
        X = Smoothing.Damp(X, target, ref _velocity, dampTime, GameTime.RealDelta);
        if (_state == State.ShiftIn && MathF.Abs(X) < 1)
            Rest();
        else if (_state == State.ShiftOut && MathF.Abs(X) > GoneShare * width)
        {
            _state = State.WaitForShiftIn;
            _whenShift.OnNext(-_direction);
        }
    }

    // A popup that is closed in the middle of a turn must not open again with its page off the screen.
    protected override void OnDisabled() => Rest();

    protected override void OnDestroyed() => _whenShift.OnCompleted();

    private void Rest()
    {
        (_state, _velocity) = (State.Idle, 0);
        content.AnchoredPosition = content.AnchoredPosition with { X = 0 };
        for (var i = 0; i < _held.Count; i++)
            steady[i].AnchoredPosition = _held[i].AtRest;
        _held.Clear();
    }

    // Not only the slide moves them: the new page may be of another height, which moves a centred window up or down.
    private void HoldSteady()
    {
        for (var i = 0; i < _held.Count; i++)
        {
            var (widget, screen) = (steady[i], _held[i].Screen);
            if (widget.Node.Parent?.GetComponent<UiRect>() is { } parent)
                widget.AnchoredPosition +=
                    parent.ScreenToLocal(screen) - parent.ScreenToLocal(widget.ScreenRect.Center);
        }
    }

    private static float Distance(PointerEvent pointer) =>
        (pointer.Position - pointer.PressPosition).X / Canvas.ScaleFactor;
}
