using Velmora.Engine.Diagnostics;
using Velmora.Engine.Scenes;
using Velmora.Engine.Templates;
using Velmora.Engine.Timing;
using Velmora.Engine.Tweens;

namespace Velmora.Engine.Animation;

/// <summary>
/// Plays a controller on its node, the descendants and the node's <see cref="Figure"/>. It starts over whenever it is
/// enabled again. Parameters that the controller lacks are ignored, so one caller can drive many kinds of object.
/// </summary>
[NodeKey("animator")]
public sealed partial class Animator : Component
{
    [MainField]
    public AnimatorController? controller;

    private readonly List<ClipEvent> _dueEvents = [];
    private AnimatorController? _playing;
    private LayerPlayer[] _layers = [];
    private Pose? _pose;
    private bool? _usesRealTime;
    private bool _isAtRest;

    /// <summary>Raised after each pose is written: the moment to set goals on the <see cref="Figure"/>.</summary>
    public event Action? GoalPass;

    [Field]
    public float Speed { get; set; } = 1;

    /// <summary>Until it is set, the nearest <see cref="ITweenClock"/> above decides, as it does for tweens.</summary>
    public bool UsesRealTime
    {
        get => _usesRealTime ??= GetComponentInParent<ITweenClock>()?.UsesRealTime ?? false;
        set => _usesRealTime = value;
    }

    public Figure? Figure => GetComponent<Figure>();

    private LayerPlayer[] Layers
    {
        get
        {
            Prepare();
            return _layers;
        }
    }

    /// <summary>The path of each of the controller's tracks, and whether this object has what it drives.</summary>
    public IEnumerable<(string Path, bool IsBound)> CheckTracks() =>
        controller?.ChannelPaths.Select(path => (path, Channels.Bind(Node, path) is not null)) ?? [];

    public StateInfo GetState(int layer = 0) => Layer(layer)?.Info ?? new StateInfo("", 0, 0);

    public void Play(string state, int layer = 0, float normalizedTime = 0) => Enter(state, layer, 0, normalizedTime);

    public void CrossFade(string state, float seconds, int layer = 0) => Enter(state, layer, seconds, 0);

    /// <summary>Jumps within the state that the layer is in or is moving into.</summary>
    public void Seek(float normalizedTime, int layer = 0)
    {
        if (Layer(layer) is { } player)
            Play(player.State.Name, layer, normalizedTime);
    }

    public float GetLayerWeight(int layer) => Layer(layer)?.Weight ?? 0;

    public void SetLayerWeight(int layer, float weight)
    {
        Layer(layer)?.Weight = Math.Clamp(weight, 0, 1);
        _isAtRest = false;
    }

    /// <summary>Steps it by hand; with 0 it shows its pose without waiting for the next frame.</summary>
    public void Advance(float seconds)
    {
        if (Layers.Length == 0)
            return;

        if (!_isAtRest)
            Step(seconds * Speed);
        GoalPass?.Invoke();
    }

    protected override void OnEnabled() => Runtime.Current.System<AnimationSystem>().Add(this);

    protected override void OnDisabled()
    {
        Runtime.Current.System<AnimationSystem>().Remove(this);
        foreach (var layer in _layers)
            layer.Enter(layer.Layer.States[0], 0);
        ResetTriggers();
        _isAtRest = false;
    }

    internal void AdvanceFrame() => Advance(UsesRealTime ? GameTime.RealDelta : GameTime.Delta);

    internal void ShowFirstPose()
    {
        if (Layers is [{ HasJustEntered: true }, ..])
            Advance(0);
    }

    private void Step(float seconds)
    {
        foreach (var layer in _layers)
            layer.FollowTransitions(_values, _spent);
        ClearSpentTriggers();

        _isAtRest = true;
        foreach (var layer in _layers)
        {
            var entered = layer.HasJustEntered;
            layer.Advance(seconds, _values, _dueEvents);

            // The state that was entered in this step may have a way out that is already open.
            _isAtRest &= layer.IsAtRest && !entered;
        }

        // Bound at the first step, when the rest values are those that the layout and the creation steps have left.
        (_pose ??= new Pose(Node, _playing!.ChannelPaths)).Write(_layers);

        // Last, and one at a time, because a receiver may drive this animator or destroy it.
        while (_dueEvents.Count > 0 && !IsDestroyed)
        {
            var due = _dueEvents[0];
            _dueEvents.RemoveAt(0);
            due.Send(Node);
        }
    }

    private void Enter(string name, int layer, float fade, float normalizedTime)
    {
        if (Layer(layer) is not { } player || player.Layer.Find(name) is not { } state)
        {
            Log.Warning($"{this} has no state '{name}' on layer {layer}.");
            return;
        }
        player.Enter(state, fade, normalizedTime);
        _isAtRest = false;
    }

    private LayerPlayer? Layer(int index) => (uint)index < Layers.Length ? _layers[index] : null;

    private void Prepare()
    {
        if (_playing != controller)
            Adopt(controller);
    }

    private void Adopt(AnimatorController? adopted)
    {
        _playing = adopted;
        _layers = [.. adopted?.Layers.Select(layer => new LayerPlayer(layer, adopted.ChannelPaths.Count)) ?? []];
        _values = new float[Parameters.Count];
        _spent = new bool[Parameters.Count];
        _pose = null;
        _isAtRest = false;
    }
}
