using System.Numerics;
using Velmora.Engine.Audio;
using Velmora.Engine.Maths;
using Velmora.Engine.Tweens;

namespace Velmora.Client.Shell.Ui.Widgets;

/// <summary>
/// Makes a control squash and sound under the finger, and greys it while it cannot be used. The control's look moves
/// into a child named "BtnContent", so that its pressable area keeps its size.
/// </summary>
public sealed class ButtonAnimation : Component, IPressHandler
{
    /// <summary>A wider button loses no more width than one of this width does.</summary>
    private const float FullShrinkWidth = 350;
    private const float ExpandOvershoot = 3;
    private static readonly TimeSpan LongPressTime = TimeSpan.FromSeconds(0.5);

    private readonly Subject<Unit> _whenPointerDown = new();
    private readonly Subject<bool> _whenPointerUp = new();

    [Inject(Optional = true)]
    private readonly Settings _settings = new();

    private UiRect? _content;
    private TintMode _tintMode;
    private bool _isGreyed;

    public enum TintMode
    {
        /// <summary>Grey while the control is not interactable.</summary>
        Default,
        Inactive,

        /// <summary>Someone else tints it.</summary>
        Custom,
    }

    public Observable<Unit> WhenPointerDown => _whenPointerDown;

    /// <summary>Whether each release counts as a click on this button.</summary>
    public Observable<bool> WhenPointerUp => _whenPointerUp;

    public Observable<Unit> WhenLongPress => _whenPointerDown.Switch(_ => LongPressTimer.TakeUntil(_whenPointerUp));

    private static Observable<Unit> LongPressTimer => Observable.Timer(LongPressTime, GameTime.RealProvider);

    private Control Control => field ??= RequireComponent<Control>();

    public Observable<Unit> WhenClick(bool excludeLongPress = false) =>
        _whenPointerDown
            .Switch(_ => (excludeLongPress ? _whenPointerUp.TakeUntil(LongPressTimer) : _whenPointerUp).Take(1))
            .Where(static isClick => isClick)
            .AsUnitObservable();

    /// <summary>Greys a button that can still be pressed, for instance to say why it will not work.</summary>
    public void SetForceInactiveColor(bool value) => SetTintMode(value ? TintMode.Inactive : TintMode.Default);

    public void SetCustomTint(bool value) => SetTintMode(value ? TintMode.Custom : TintMode.Default);

    public void ResetScale() => ScaleTo(1, _settings.ExpandTime)?.Eased(Ease.OutBack, ExpandOvershoot);

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!Control.IsInteractable)
            return;

        var loss = (1 - _settings.ShrinkScale) * MathF.Min(1, FullShrinkWidth / Control.UiRect.Size.X);
        ScaleTo(1 - loss, _settings.ShrinkTime);
        Node.GetComponents<AudioSource>().ForEach(static sound => sound.Play());
        _whenPointerDown.OnNext(Unit.Default);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer)
    {
        ResetScale();
        _whenPointerUp.OnNext(pointer.ClickTarget == Node);
    }

    protected override void OnFirstFrame()
    {
        _content = Control.UiRect.WrapChildren("BtnContent");
        UpdateTint(0);
    }

    protected override void OnEnabled() => _content?.Node.LocalScale = Vector3.One;

    protected override void OnUpdate() => UpdateTint(_settings.ColorBlendTime);

    protected override void OnDestroyed()
    {
        _whenPointerDown.OnCompleted();
        _whenPointerUp.OnCompleted();
    }

    private void SetTintMode(TintMode mode)
    {
        var wasCustom = _tintMode == TintMode.Custom;
        _tintMode = mode;
        UpdateTint(_settings.ColorBlendTime, force: wasCustom);
    }

    private void UpdateTint(float seconds, bool force = false)
    {
        var isGreyed = _tintMode == TintMode.Inactive || !Control.Interactable;
        if (_tintMode == TintMode.Custom || (isGreyed == _isGreyed && !force))
            return;

        // Hidden parts too, or they would come back in the tint that they were last seen in.
        _isGreyed = isGreyed;
        Node.TintRecursively(isGreyed ? _settings.InactiveColor : Color.White, seconds, includeInactive: true);
    }

    private Tween? ScaleTo(float scale, float seconds)
    {
        if (!_content.IsAlive())
            return null;

        Tween.Kill(_content.Node);
        return _content.Node.TweenScale(scale, seconds);
    }

    /// <summary>How all buttons answer. Times are in seconds.</summary>
    [TemplateData]
    public sealed class Settings
    {
        public float ShrinkScale = 0.8f;
        public float ShrinkTime = 0.1f;
        public float ExpandTime = 0.1f;
        public Color InactiveColor = Color.Gray;
        public float ColorBlendTime = 0.1f;
    }
}
