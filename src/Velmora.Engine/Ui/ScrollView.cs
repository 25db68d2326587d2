using System.Numerics;
using R3;
using Velmora.Engine.Maths;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;
using Velmora.Engine.Timing;
using Velmora.Engine.Tweens;

namespace Velmora.Engine.Ui;

/// <summary>
/// A window onto content that is larger than it, moved by drag, swing and wheel. It asks for the size of its content
/// and does with less. The content is anchored at its own pivot, so with a pivot at the top its anchored position rises
/// from 0 as the list moves on.
/// </summary>
[NodeKey("scroll")]
public sealed class ScrollView : LayoutGroup, IDragHandler
{
    private const float WheelStep = 170;
    private const float SpeedKeptPerSecond = 0.05f;
    private const float SlowestSpeed = 8;
    private const float SpringSeconds = 0.08f;
    private const float LongestStretch = 260;
    private const float SmallestSize = 160;

    /// <summary>
    /// In canvas units a second. In the fifth of a second that a player takes to aim and tap, a list this fast moves
    /// by a third of a short row; a slower one, nudged into place or all but stopped, still has under the finger what
    /// the player aimed at, and lets the press by.
    /// </summary>
    private const float CatchSpeed = 300;

    private readonly Subject<float> _scrolled = new();
    private int? _pointerId;
    private float _grabbedAt;
    private float _speed;
    private float _wheelLeft;
    private float _lastOffset;
    private float _lastRange;

    /// <summary>Scrolls sideways in place of up and down.</summary>
    public bool horizontal;

    [Field]
    public UiRect Content { get; set; } = null!;

    /// <summary>A thumb, shown while there is more to see, that is stretched over its share of the view.</summary>
    [Field]
    public UiRect? Thumb { get; set; }

    public UiRect Viewport => UiRect;

    /// <summary>From 0 at the bottom, or the left, to 1 at the top, or the right.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? 1 - Offset / Range : (horizontal ? 0 : 1);
        set
        {
            StopMovement();
            Offset = (1 - value) * Range;
        }
    }

    /// <summary>The normalised position, after every frame in which the content has moved or changed its length.</summary>
    public Observable<float> WhenScrolled => _scrolled;

    private int Axis => horizontal ? 0 : 1;

    private float Range => MathF.Max(0, Content.Size[Axis] - UiRect.Size[Axis]);

    /// <summary>From 0 to <see cref="Range"/> as the content moves up or to the right.</summary>
    private float Offset
    {
        get => Content.AnchoredPosition[Axis] + (1 - Content.Pivot[Axis]) * Range;
        set =>
            Content.AnchoredPosition = Content.AnchoredPosition.WithElement(
                Axis,
                value - (1 - Content.Pivot[Axis]) * Range
            );
    }

    public void StopMovement() => _speed = _wheelLeft = 0;

    /// <summary>
    /// Stops the list under a press. True when it was still gliding fast, so that what the press landed on was
    /// passing under the pointer and is not what the player aimed at. A wheel's run does not count: it is a step that
    /// the player chose, and it ends within a few frames.
    /// </summary>
    internal bool Catch()
    {
        var wasGliding = _pointerId is null && MathF.Abs(_speed) > CatchSpeed;
        StopMovement();
        return wasGliding;
    }

    /// <summary>Brings a descendant of the content as near to the middle of the view as it can come.</summary>
    public void ScrollTo(UiRect item)
    {
        StopMovement();
        Offset = Math.Clamp(Offset + (UiRect.Rect.Center - item.BoundsIn(Node).Center)[Axis], 0, Range);
    }

    bool IDragHandler.AcceptsDrag(PointerEvent pointer)
    {
        var way = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return _pointerId is null && Range > 0 && way[Axis] >= way[1 - Axis];
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        _pointerId = pointer.PointerId;
        _grabbedAt = UiRect.ScreenToLocal(pointer.Position - pointer.Delta)[Axis] - Offset;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var wanted = UiRect.ScreenToLocal(pointer.Position)[Axis] - _grabbedAt;
        var inside = Math.Clamp(wanted, 0, Range);
        var beyond = wanted - inside;
        Offset = inside + beyond * LongestStretch / (MathF.Abs(beyond) + 2 * LongestStretch);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => _pointerId = null;

    internal void Wheel(float notches)
    {
        if (!Enabled || Range == 0)
        {
            Node.Parent?.GetComponentInParent<ScrollView>()?.Wheel(notches);
            return;
        }
        _speed = 0;
        _wheelLeft = Math.Clamp(_wheelLeft + notches * (horizontal ? WheelStep : -WheelStep), -Offset, Range - Offset);
    }

    protected override Extent MeasureWidth() =>
        horizontal ? Squeezable(Content.MeasureWidth()) : Content.MeasureWidth();

    protected override Extent MeasureHeight(float width) =>
        horizontal ? Content.MeasureHeight(ContentWidth(width)) : Squeezable(Content.MeasureHeight(width));

    protected override void Arrange(Vector2 size)
    {
        var width = ContentWidth(size.X);
        Content.Drive(Content.Pivot, new Vector2(width, horizontal ? size.Y : Content.MeasureHeight(width).Preferred));
    }

    protected override void OnLateUpdate()
    {
        var (offset, range, seconds) = (Offset, Range, GameTime.RealDelta);
        if (_pointerId is not null && seconds > 0)
            _speed = Scalar.Lerp(_speed, (offset - _lastOffset) / seconds, seconds * 15);
        else if (Glide(offset, range, seconds) is var next && next != offset)
            Offset = offset = next;

        if (MathF.Abs(offset - _lastOffset) < 0.01f && range == _lastRange)
            return;
        (_lastOffset, _lastRange) = (offset, range);
        ShowThumb(offset, range);
        _scrolled.OnNext(NormalizedPosition);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _pointerId = null;
        StopMovement();
    }

    protected override void OnDestroyed() => _scrolled.OnCompleted();

    private static Extent Squeezable(Extent content) =>
        content with
        {
            Min = MathF.Min(content.Preferred, SmallestSize),
        };

    private float ContentWidth(float width) => horizontal ? MathF.Max(width, Content.MeasureWidth().Preferred) : width;

    private float Glide(float offset, float range, float seconds)
    {
        var inside = Math.Clamp(offset, 0, range);
        if (MathF.Abs(offset - inside) > 0.1f)
        {
            _wheelLeft = 0;
            return Smoothing.Damp(offset, inside, ref _speed, SpringSeconds, seconds);
        }

        _speed = MathF.Abs(_speed) < SlowestSpeed ? 0 : _speed * MathF.Pow(SpeedKeptPerSecond, seconds);
        var wheelStep = MathF.Abs(_wheelLeft) < 0.5f ? _wheelLeft : _wheelLeft * Scalar.Clamp01(seconds * 16);
        _wheelLeft -= wheelStep;
        return inside + _speed * seconds + wheelStep;
    }

    private void ShowThumb(float offset, float range)
    {
        Thumb?.Node.SetActive(range > 0);
        if (Thumb is null || range <= 0)
            return;
        var share = MathF.Max(0.1f, UiRect.Size[Axis] / Content.Size[Axis]);
        var start = (1 - share) * Scalar.Clamp01(1 - offset / range);
        Thumb.SetAnchors(Thumb.AnchorMin.WithElement(Axis, start), Thumb.AnchorMax.WithElement(Axis, start + share));
    }
}
