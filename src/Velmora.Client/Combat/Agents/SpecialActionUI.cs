/*
 * Turns one pointer, a finger or a key, into a special of the current leader. Refresh binds the
 * button to each new leader, and ShowEnergy lets the button catch pointers once the energy ratio
 * reaches 1. Press claims the pointer and sets up the aim, Steer and OnUpdate move it, and Fire
 * triggers the special. Every way out passes through StopAiming, which takes back what Press
 * changed. The claimed pointer id is the whole state of an aim: null means that none is running.
 */
using System.Numerics;
using Velmora.Client.Run;
using Velmora.Engine.Maths;

namespace Velmora.Client.Combat.Agents;

/// <summary>The special button: it fills with the leader's energy, is held and dragged to aim, and fires on release.</summary>
public sealed class SpecialActionUI : BwUI, IPressHandler, IDragHandler
{
    private const float AimTimeSpeed = 0.2f;
    private const float AimDistance = 100;

    /// <summary>Metres in a second of real time.</summary>
    private const float AimSpeed = 5;

    public Image IMG_glow = null!;
    public Image IMG_Icon_Ring = null!;
    public Image IMG_Icon = null!;
    public Image? IMG_Time;
    public Image IMG_TimeMask = null!;
    public Image? IMG_TutorialIcon;
    public Image? IMG_TutorialTime;

    /// <summary>The body of the button, which moves under the finger.</summary>
    public UiRect RT_Anchor = null!;
    public Node OBJ_Cursor = null!;
    public Node OBJ_Tutorial = null!;
    public float joystickRadius = 25;

    /// <summary>A shorter drag leaves the aim as it is.</summary>
    public float joystickMinRadius = 10;

    /// <summary>
    /// Holds the energy subscription of one leader at a time; assigning it disposes the one before.
    /// </summary>
    private readonly SerialDisposable _gauge = new();

    [Inject]
    private readonly AdventureModel _adventureModel = null!;

    [Inject]
    private readonly JoystickInput _joystick = null!;

    private CatController _leader = null!;
    private CombatAgent? _combatAgent;
    private CanvasGroup _canvasGroup = null!;
    private AttackPreview? _attackPreview;
    /// <summary>
    /// Keeps its value between drag events, so a finger held still goes on moving a positional aim.
    /// </summary>
    private Vector3 _direction;
    private int? _pointerId;

    /// <summary>How a leader's special is aimed.</summary>
    public enum Control
    {
        /// <summary>
        /// Never calls AimAt, and leaves time and the fog as they are.
        /// </summary>
        Button,
        Directional,
        Positional,
    }

    public bool CanUseSpecial => _combatAgent.IsAlive() && _combatAgent.CanUseSpecial;

    bool IDragHandler.DragsAtOnce => true;

    private bool IsAiming => _pointerId is not null;

    public void OnPointerDown(PointerEvent pointer) => Press(pointer.PointerId, pointer.Position);

    public void OnDrag(PointerEvent pointer)
    {
        // While nothing is aimed the stored id is null, which no pointer id equals, so stray drags
        // end here too.
        if (pointer.PointerId != _pointerId)
            return;

        // Press has moved this body under the finger, so the offset counts from where the finger
        // landed.
        var offset = RT_Anchor.ScreenToLocal(pointer.Position);
        if (offset.Length() >= joystickMinRadius)
            Steer(offset.Normalized());
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.PointerId == _pointerId)
            Fire();
    }

    protected override void OnFirstFrame()
    {
        _gauge.AddTo(this);
        _canvasGroup = RT_Anchor.RequireComponent<CanvasGroup>();
        OBJ_Tutorial.SetActive(false);
        _adventureModel.CatLeader.Subscribe(Refresh).AddTo(this);
    }

    protected override void OnUpdate()
    {
        if (KeyFingers.SpecialWentDown && Node.ScreenRect().Center is var middle && KeyFingers.Reach(Node, middle))
            Press(KeyFingers.PointerId, middle);
        if (!IsAiming)
            return;

        // The direction keys steer an aim begun by a finger as well. Only a key's aim is set to
        // zero when they are let go, since a finger's direction must last until its next drag.
        if (KeyFingers.Direction is var keys && keys != Vector2.Zero)
            Steer(keys);
        else if (_pointerId == KeyFingers.PointerId)
            _direction = Vector3.Zero;

        // Real time keeps the aim at full pace while the run is slowed: a frame of 0.02 s moves
        // the point 5 * 0.02 = 0.1 metres.
        if (_leader.SpecialControl == Control.Positional)
            AimAt(_leader.SkillPosition + _direction * AimSpeed * GameTime.RealDelta);
        // A key sends no pointer event on release, so its state is polled here.
        if (_pointerId == KeyFingers.PointerId && !KeyFingers.SpecialIsHeld)
            Fire();
    }

    // A hidden button never hears of the release, and the run would stay slow and dark.
    protected override void OnDisabled() => StopAiming();

    private void Refresh(CatController? leader)
    {
        // Must come before the agent is replaced, because the preview is despawned through the old
        // agent's combat manager.
        StopAiming();
        _gauge.Disposable = null;
        _combatAgent = leader.OrNull()?.CombatAgent;
        RT_Anchor.Node.SetActive(_combatAgent is not null);
        if (leader is null || _combatAgent is null)
            return;

        _leader = leader;
        foreach (var image in (Image?[])[IMG_Icon, IMG_Time, IMG_TutorialIcon, IMG_TutorialTime])
            image?.Sprite = leader.SpecialIcon;
        if (leader.SpecialPreview is { } preview)
            _combatAgent.combatManager.Preload(preview.Node, 1);
        // The enemy count is dropped from the result and serves only to run ShowEnergy again, so
        // that the tutorial hint follows enemies coming and going. CombineLatest waits for a value
        // from both sides, hence the request for the current count.
        _gauge.Disposable = _combatAgent
            .EnergyRatio.CombineLatest(
                _adventureModel.Enemies.ObserveCountChanged(notifyCurrentCount: true),
                (ratio, _) => ratio
            )
            .Subscribe(ShowEnergy);
    }

    /// <summary>
    /// A ratio of 0.99 still leaves the button half transparent and deaf to pointers; only 1 or
    /// more opens it.
    /// </summary>
    private void ShowEnergy(float ratio)
    {
        var isFull = ratio >= 1;
        IMG_TimeMask.FillAmount = ratio;
        _canvasGroup.Alpha = isFull ? 1 : 0.5f;
        _canvasGroup.CatchesPointer = isFull;
        IMG_glow.Node.SetActive(isFull);
        IMG_Icon_Ring.Node.SetActive(isFull);
        // Only while there is someone to use it on: a lesson whose rats had gone asked for a special, and then said that
        // there was nobody for it.
        OBJ_Tutorial.SetActive(
            isFull && !IsAiming && _adventureModel.GameMode == GameMode.Tutorial && _adventureModel.Enemies.Count > 0
        );
    }

    private void Press(int pointerId, Vector2 screen)
    {
        // The first pointer keeps the aim; a second finger or the key is ignored until it ends.
        if (IsAiming || !CanUseSpecial)
            return;

        _pointerId = pointerId;
        _direction = Vector3.Zero;
        _joystick.LendKeys(true);
        if (_leader.SpecialPreview is { } preview)
            _attackPreview = _combatAgent!.combatManager.Spawn(
                preview,
                Vector3.Zero,
                Quaternion.Identity,
                _leader.Node
            );
        var rect = Node.UiRect();
        RT_Anchor.AnchoredPosition = rect.ScreenToLocal(screen) - rect.Rect.Center;
        if (_leader.SpecialControl == Control.Button)
            return;

        _adventureModel.SpeicalAimTimeSpeed.Value = AimTimeSpeed;
        _adventureModel.Fog.Value.OrNull()?.ApplyDarkBackground();
        // Starts from the current target, or from the last skill position when there is none, so a
        // release without a drag still has a point.
        AimAt(_combatAgent!.GetCurrentTarget()?.Node.Position ?? _leader.SkillPosition);
    }

    private void Steer(Vector2 direction)
    {
        _direction = direction.OnGround();
        if (_leader.SpecialControl != Control.Button)
            OBJ_Cursor.UiRect().AnchoredPosition = direction * joystickRadius;
        // A directional aim is set at once, 100 units from the leader. A positional one only
        // stores the direction here, and OnUpdate moves the point frame by frame.
        if (_leader.SpecialControl == Control.Directional)
            AimAt(_leader.Node.Position + _direction * AimDistance);
    }

    private void AimAt(Vector3 point)
    {
        _leader.SetSkillPosition(point);
        if (!_attackPreview.IsAlive())
            return;

        _attackPreview.Node.Rotation = Extension.CalcRotation(_leader.Node.Position, point);
        if (_leader.SpecialControl == Control.Positional)
            _attackPreview.Node.Position = point;
    }

    private void Fire()
    {
        // Ends the aim first, so that time and fog are back to normal when the special starts. The
        // second check is needed because the agent may have died since the press.
        StopAiming();
        if (CanUseSpecial)
            _combatAgent!.TriggerSpecial();
    }

    private void StopAiming()
    {
        // Refresh and OnDisabled also call this with no aim running, when there is nothing to take
        // back.
        if (!IsAiming)
            return;

        _pointerId = null;
        _joystick.LendKeys(false);
        _adventureModel.SpeicalAimTimeSpeed.Value = 1;
        _adventureModel.Fog.Value.OrNull()?.ApplyToScene();
        RT_Anchor.AnchoredPosition = Vector2.Zero;
        OBJ_Cursor.UiRect().AnchoredPosition = Vector2.Zero;
        if (_attackPreview.IsAlive())
            _combatAgent!.combatManager.Despawn(_attackPreview.Node);
        _attackPreview = null;
    }
}
