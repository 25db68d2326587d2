using System.Numerics;
using Velmora.Client.Run.Cameras;
using Velmora.Engine.Animation;
using Velmora.Engine.Maths;
using Velmora.Engine.Rendering;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Combat.Agents;

/// <summary>The look of an agent, on a child of its node: its picture, its animation, and the effects around it.</summary>
public class AgentHolder : Component
{
    private const float FadeInTime = 3;
    private const float GroundHeight = 0.01f;
    private const float PunchSwingsPerSecond = 10;

    public Animator? animator;
    public Node? exclamationMark;

    /// <summary>The part that is mirrored, punched and raised.</summary>
    public Node? character;

    /// <summary>The node of the renderer.</summary>
    public Node? imageObject;

    /// <summary>Off for a plain sprite, which neither fades nor dissolves.</summary>
    public bool isSkeleton = true;
    public bool isSkeletonDissolveFadeIn;

    /// <summary>How much of the drawing a flash hides. Less suits one whom a whole team hits without a pause.</summary>
    public float flashCover = 0.65f;

    public Node? VFX_OnHit;
    public Node? VFX_OnHit_GroundPuddle;
    public Node? VFX_Death;
    public Node? VFX_Death_GroundPuddle;
    public Node? VFX_Resurrect;
    public Node? VFX_StartMove;
    public Node? effectPosition;
    public Node? attackPreviewPosition;
    public bool isLookingLeft;

    [Inject(Optional = true)]
    private readonly CameraManager? _cameraManager = null;

    [Inject(Optional = true)]
    private readonly CombatManager? _combatManager = null;

    [Inject(Optional = true)]
    private readonly Settings _settings = Settings.Default;

    private Renderer? _renderer;
    private Color _initialTint = Color.White;
    private float? _flashedAt;
    private float? _punchedAt;
    private bool _isDissolving;

    private float Facing => isLookingLeft ? -1 : 1;

    public void AnimatorSetTrigger(string? trigger) => AnimatorFor(trigger)?.SetTrigger(trigger!);

    public void AnimatorResetTrigger(string? trigger) => AnimatorFor(trigger)?.ResetTrigger(trigger!);

    public void AnimatorSetBool(string? param, bool value) => AnimatorFor(param)?.SetBool(param!, value);

    public void AnimatorSetInteger(string? param, int value) => AnimatorFor(param)?.SetInteger(param!, value);

    public void AnimatorForceStateTime(float time) => animator?.Seek(time);

    public void SetAnimationSpeed(float speedMultiplier) => animator?.Speed = speedMultiplier;

    public void SetInitialTint(Color color)
    {
        _initialTint = color;
        _renderer?.tint = color;
    }

    public void SetAlpha(float alpha)
    {
        if (isSkeleton)
            _renderer?.tint = _renderer.tint.WithAlpha(alpha);
    }

    public void SetSortingOrder(int sortingOrder) => _renderer?.sortingOrder = sortingOrder;

    public void FlashToRed()
    {
        if (!_isDissolving && _renderer is not null)
            _flashedAt = GameTime.Now;
    }

    public void PunchScale()
    {
        if (character is not null)
            _punchedAt = GameTime.Now;
    }

    public void PlaySpawnRaiseAnimation()
    {
        if (character is null)
            return;

        SetSize(new Vector3(0.01f));
        Tween.Value(0.01f, 1, 0.6f, size => SetSize(new Vector3(size))).For(character);
    }

    /// <summary>Faces left or right as the camera sees it. Straight up or down the screen changes nothing.</summary>
    public virtual void LookAt(Vector3 targetPos)
    {
        var right = _cameraManager?.CameraTransform.Value.OrNull()?.Right ?? Vector3.UnitX;
        var across = Vector3.Dot((targetPos - Node.Position).Flat(), right);
        if (MathF.Abs(across) >= 1e-4f && isLookingLeft != across < 0)
            Face(across < 0);
    }

    /// <summary>Goes on where another look of the same agent leaves off: facing, walking or stunned as that was.</summary>
    public void TakeOverFrom(AgentHolder former)
    {
        Face(former.isLookingLeft);
        if (former.animator is not null)
            animator?.CopySettingsFrom(former.animator);
    }

    /// <param name="destroyAfter">With 0 the effect stays for good.</param>
    public Node? SpawnVFX(Node? vfx, bool attach, float destroyAfter, bool isOnGround = false)
    {
        if (vfx is null)
            return null;

        var point = effectPosition ?? Node;
        var parent = attach ? point : null;
        var position = isOnGround ? point.Position with { Y = GroundHeight } : point.Position;
        if (_combatManager is not null && destroyAfter > 0)
        {
            var local = parent?.InverseTransformPoint(position) ?? position;
            var pooled = _combatManager.Spawn(vfx, local, Quaternion.Identity, parent);
            _combatManager.Despawn(pooled, destroyAfter);
            return pooled;
        }

        var copy = vfx.Clone(new Placement(parent, position, Quaternion.Identity));
        if (destroyAfter > 0)
            copy.Destroy(destroyAfter);
        return copy;
    }

    public void SpawnOnHitVFX()
    {
        SpawnVFX(VFX_OnHit, attach: false, 10);
        SpawnVFX(VFX_OnHit_GroundPuddle, attach: false, 10, isOnGround: true);
    }

    public void SpawnDeathVFX()
    {
        SpawnVFX(VFX_Death, attach: false, 5);
        SpawnVFX(VFX_Death_GroundPuddle, attach: false, 10, isOnGround: true);
    }

    public void SpawnResurrectVFX() => SpawnVFX(VFX_Resurrect, attach: false, 3);

    public void SpawnStartMoveVFX() => SpawnVFX(VFX_StartMove, attach: false, 3);

    public Tween? Dissolve(float time) => DissolveTo(1, time);

    public Tween? DissolveBack(float time) => DissolveTo(0, time);

    public void TargetFound()
    {
        if (exclamationMark is null)
            return;

        // Switching it off first restarts its animation.
        exclamationMark.SetActive(false);
        exclamationMark.SetActive(true);
    }

    protected override void OnCreated()
    {
        _renderer = imageObject?.GetComponent<Renderer>();
        _initialTint = _renderer?.tint ?? Color.White;
        exclamationMark?.SetActive(false);
        if (isLookingLeft)
            Face(left: true);
    }

    protected override void OnFirstFrame()
    {
        if (isSkeletonDissolveFadeIn)
            DissolveBack(FadeInTime);
    }

    // Hits come by the hundred, so flash and punch are timed here instead of by a tween for each.
    protected override void OnLateUpdate()
    {
        if (_flashedAt is { } flashed)
            ShowFlash((GameTime.Now - flashed) / _settings.damagedColorDuration);
        if (_punchedAt is { } punched)
            ShowPunch(GameTime.Now - punched);
    }

    private Animator? AnimatorFor(string? parameter) => string.IsNullOrEmpty(parameter) ? null : animator;

    private void Face(bool left)
    {
        isLookingLeft = left;
        if (character is not null)
            SetSize(Vector3.Abs(character.LocalScale));
    }

    private void SetSize(Vector3 size) => character!.LocalScale = size with { X = size.X * Facing };

    private void ShowFlash(float progress)
    {
        // A sprite reddens as slowly as it recovers; a figure starts at full red.
        var recovery = isSkeleton ? progress : progress - 1;
        var strength = Scalar.Clamp01(1 - MathF.Abs(recovery));
        _renderer!.flash = _settings.damagedColor.WithAlpha(flashCover * strength);
        if (recovery < 1)
            return;

        _flashedAt = null;
        _renderer.tint = _initialTint;
    }

    private void ShowPunch(float elapsed)
    {
        var left = Scalar.Clamp01(1 - elapsed / _settings.punchScaleDuration);
        var swing = MathF.Sin(elapsed * PunchSwingsPerSecond * MathF.PI);
        SetSize(Vector3.One + _settings.punchScaleAmount * swing * left);
        if (left == 0)
            _punchedAt = null;
    }

    private Tween? DissolveTo(float level, float time)
    {
        if (!isSkeleton || _renderer is not { } renderer)
            return null;

        Tween.Kill(renderer);
        _isDissolving = true;
        renderer.dissolve = 1 - level;
        return Tween
            .Value(1 - level, level, time, value => renderer.dissolve = value)
            .For(renderer)
            .Eased(Ease.Linear)
            .OnComplete(() => _isDissolving = false);
    }

    /// <summary>How the looks of a scene take a hit. A scene that binds none gets the defaults.</summary>
    public sealed class Settings
    {
        public static Settings Default { get; } = new();

        public Color damagedColor { get; init; } = new(1, 0, 0);
        public float damagedColorDuration { get; init; } = 0.12f;
        public Vector3 punchScaleAmount { get; init; } = new(0.3f);
        public float punchScaleDuration { get; init; } = 0.25f;
    }
}
