using Velmora.Engine.Tweens;

namespace Velmora.Client.Run.Staging;

/// <summary>Puts its node's endless tweens in step with those of its kind.</summary>
public sealed class AnimationSync : Component
{
    protected override void OnEnabled()
    {
        foreach (var tween in Tween.Playing.Where(IsOwnLoop).ToList())
            tween.Seek(GameTime.Now % tween.Duration);
    }

    private bool IsOwnLoop(Tween tween) => tween is { IsEndless: true, Duration: > 0 } && tween.TargetNode == Node;
}
