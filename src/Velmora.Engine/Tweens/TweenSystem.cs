/*
 * Holds tweens from their construction, advances the running ones by real or game time, and drops
 * ended or nested ones only after the pass, so indexes stay valid while callbacks kill or add
 * tweens.
 */
using Velmora.Engine.Diagnostics;
using Velmora.Engine.Timing;

namespace Velmora.Engine.Tweens;

/// <summary>Advances the playing tweens once a frame.</summary>
internal sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> _tweens = [];

    /// <summary>
    /// FindAll copies, so tweens can be added or dropped while a caller enumerates.
    /// </summary>
    public IEnumerable<Tween> Playing => _tweens.FindAll(IsRunning);

    public void Add(Tween tween) => _tweens.Add(tween);

    public void ForEachOf(object target, Action<Tween> action)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Target == target && IsRunning(_tweens[i]))
                action(_tweens[i]);
        }
    }

    protected internal override void Update()
    {
        // Tweens made by a callback are beyond the count, and start with the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                if (IsRunning(tween))
                    tween.Advance(tween.UsesRealTime ? GameTime.RealDelta : GameTime.Delta);
            }
            catch (Exception exception)
            {
                // A throw ends this tween alone; the loop goes on to the rest.
                tween.Kill();
                Log.Exception(exception);
            }
        }
        _tweens.RemoveAll(static tween => !IsRunning(tween));
    }

    /// <summary>
    /// A nested tween is moved by its sequence, so advancing it here too would drive it twice.
    /// </summary>
    private static bool IsRunning(Tween tween) => tween is { IsPlaying: true, IsNested: false };
}
