using Velmora.Engine.Diagnostics;
using Velmora.Engine.Scenes;

namespace Velmora.Engine.Animation;

/// <summary>Steps the enabled animators after the frame's game logic, so that a trigger shows in the frame that set it.</summary>
internal sealed class AnimationSystem : EngineSystem
{
    private readonly List<Animator> _animators = [];

    protected internal override int Order => 10;

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator) => _animators.Remove(animator);

    protected internal override void Update()
    {
        using var animators = new Snapshot<Animator>(_animators);
        foreach (var animator in animators)
        {
            try
            {
                if (animator.IsActiveAndEnabled)
                    animator.AdvanceFrame();
            }
            catch (Exception exception)
            {
                Log.Error($"{animator} failed: {exception.Message}", exception);
            }
        }
    }

    // An object that was switched on after the animators' turn would be drawn unposed for one frame.
    protected internal override void EndFrame()
    {
        for (var i = 0; i < _animators.Count; i++)
            _animators[i].ShowFirstPose();
    }
}
