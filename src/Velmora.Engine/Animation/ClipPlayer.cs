using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Animation;

/// <summary>Plays a single clip, for objects that need no states. It adds its own <see cref="Animator"/>.</summary>
[NodeKey("plays")]
public sealed class ClipPlayer : Component
{
    private const string Playing = nameof(Playing);

    [MainField]
    public Clip? clip;

    public bool playsWhenEnabled = true;

    private Animator? _animator;

    /// <summary>From the start, also when it is already playing.</summary>
    public void Play()
    {
        if (clip is null)
            return;

        _animator ??= GetComponent<Animator>() ?? Node.AddComponent<Animator>();
        _animator.controller ??= ControllerFor(clip);
        _animator.Play(Playing);
    }

    protected override void OnEnabled()
    {
        if (playsWhenEnabled)
            Play();
    }

    private static AnimatorController ControllerFor(Clip clip)
    {
        var controller = new AnimatorController();
        AnimatorState[] states = [new("Waiting"), new(Playing)];
        controller.Assign(states[0], new Clip());
        controller.Assign(states[1], clip);
        controller.Layers.Add(new AnimatorLayer(states, 1));
        return controller;
    }
}
