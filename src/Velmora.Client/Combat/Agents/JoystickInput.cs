using System.Numerics;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Agents;

/// <summary>The floating joystick: it appears under the finger wherever that lands in its area.</summary>
public sealed class JoystickInput : Component, IPressHandler, IDragHandler
{
    private const int NoPointer = -1;

    public Image innerPaw = null!;
    public Image outerRim = null!;

    /// <summary>The resting hint, which is also where the keys put their finger.</summary>
    public Node JoystickAnchorTransparent = null!;
    public Node? dragToMoveGuide;
    public UiRect bound = null!;
    public float MovementRange = 33;

    /// <summary>Up to this offset the speed stays at <see cref="MovementMinSpeed"/>.</summary>
    public float MovementMinRange = 25;
    public float MovementMinSpeed = 0.5f;

    /// <summary>The dead zone.</summary>
    public float holdSensitive = 1;
    public float holdTime = 1;

    private UiRect _rect = null!;
    private Vector2 _startPos;
    private float? _holdsAt;
    private int _pointerId = NoPointer;
    private bool _keysAreLent;

    /// <summary>A finger is down. Like <see cref="IsHolding"/>, it also announces writes that change nothing.</summary>
    public ReactiveProperty<bool> IsMoving { get; } = new(false, equalityComparer: null);

    /// <summary>The finger has rested where it landed.</summary>
    public ReactiveProperty<bool> IsHolding { get; } = new(false, equalityComparer: null);

    /// <summary>The direction times the share of full speed.</summary>
    public ReactiveProperty<Vector2> Movement { get; } = new();

    bool IDragHandler.DragsAtOnce => true;

    public void ShowDragGuide(bool show) => dragToMoveGuide?.SetActive(show);

    /// <summary>While a special is aimed, the direction keys steer the aim and the leader stands.</summary>
    public void LendKeys(bool lent)
    {
        _keysAreLent = lent;
        if (lent && _pointerId == KeyFingers.PointerId)
            Release();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (bound.ContainsScreenPoint(pointer.Position))
            Press(pointer.PointerId, pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.PointerId == _pointerId)
            Drag(_rect.ScreenToLocal(pointer.Position) - _startPos);
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    protected override void OnCreated()
    {
        _rect = Node.UiRect();
        ShowDragGuide(false);
        ShowStick(false);
    }

    protected override void OnUpdate()
    {
        FollowKeys();
        if (!(GameTime.Now >= _holdsAt))
            return;

        _holdsAt = null;
        IsHolding.Value = true;
    }

    // A hidden joystick never hears of the release, and the leader would run on.
    protected override void OnDisabled()
    {
        if (_pointerId != NoPointer)
            Release();
    }

    private void FollowKeys()
    {
        var direction = _keysAreLent ? Vector2.Zero : KeyFingers.Direction;
        if (_pointerId == NoPointer && direction != Vector2.Zero)
        {
            var rest = JoystickAnchorTransparent.ScreenRect().Center;
            if (KeyFingers.Reach(Node, rest))
                Press(KeyFingers.PointerId, rest);
        }
        if (_pointerId != KeyFingers.PointerId)
            return;

        if (direction == Vector2.Zero)
            Release();
        else
            Drag(direction * MovementRange);
    }

    private void Press(int pointerId, Vector2 screen)
    {
        _pointerId = pointerId;
        _startPos = _rect.ScreenToLocal(screen);
        ShowStick(true);
        outerRim.UiRect.AnchoredPosition = _startPos - _rect.Rect.Center;
        IsMoving.Value = true;
        IsHolding.Value = false;
        _holdsAt = GameTime.Now + holdTime;
    }

    private void Drag(Vector2 offset)
    {
        offset = offset.ClampLength(MovementRange);
        innerPaw.UiRect.AnchoredPosition = offset;
        UpdateVirtualAxes(offset);
        IsHolding.Value = false;
        _holdsAt = null;
    }

    private void UpdateVirtualAxes(Vector2 offset)
    {
        var length = offset.Length();
        if (length < holdSensitive)
            return;

        var push = Scalar.InverseLerp(MovementMinRange, MovementRange, length);
        Movement.Value = offset / length * Scalar.Lerp(MovementMinSpeed, 1, push);
    }

    private void Release()
    {
        _pointerId = NoPointer;
        _holdsAt = null;
        ShowStick(false);
        Movement.Value = Vector2.Zero;
        IsMoving.Value = false;
        IsHolding.Value = false;
    }

    private void ShowStick(bool show)
    {
        JoystickAnchorTransparent.SetActive(!show);
        outerRim.Node.SetActive(show);
        innerPaw.UiRect.AnchoredPosition = Vector2.Zero;
    }
}
