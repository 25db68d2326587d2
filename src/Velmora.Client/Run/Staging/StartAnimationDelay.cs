using Velmora.Engine.Animation;

namespace Velmora.Client.Run.Staging;

/// <summary>Plays its node's clip after a while.</summary>
public sealed class StartAnimationDelay : Component
{
    public float delay;

    protected override void OnFirstFrame() => StartAnimation().Forget();

    private async Task StartAnimation()
    {
        await Wait.Seconds(delay, this);
        RequireComponent<ClipPlayer>().Play();
    }
}
