using Velmora.Engine.Animation;
using Velmora.Engine.Maths;

namespace Velmora.Client.Run.Staging;

/// <summary>Feeds the clock's phase to an animator, so that all objects with the same multiplier move in step.</summary>
public sealed class AnimatorSync : Component
{
    public string parameter = "SyncedTime";
    public bool unscaledTime = true;
    public float multiplier = 1;

    private Animator? _animator;

    protected override void OnEnabled() => _animator = GetComponent<Animator>();

    protected override void OnUpdate() =>
        _animator?.SetFloat(parameter, Scalar.Repeat((unscaledTime ? GameTime.RealNow : GameTime.Now) * multiplier, 1));
}
