/*
 * Plays one state of a layer at a time and blends its pose over the values already gathered.
 * FollowTransitions may switch the state through Enter; Advance then moves the clock, collects
 * events and samples the tracks, and BlendInto lays the result over the caller's values. They
 * share _pose, which has one entry per channel and covers nothing until the first Advance, so
 * BlendInto changes nothing before that.
 */
using System.Numerics;

namespace Velmora.Engine.Animation;

/// <summary>One animator's progress through one layer.</summary>
internal sealed class LayerPlayer(AnimatorLayer layer, int channelCount)
{
    // Values are kept multiplied by their cover, so that a fade to or from "not animated" is a plain blend.
    private readonly (Vector4 Value, float Cover)[] _pose = new (Vector4, float)[channelCount];
    private readonly (Vector4 Value, float Cover)[] _fadingFrom = new (Vector4, float)[channelCount];
    /// <summary>
    /// Seconds into the clip, not wrapped: a looping clip counts on past its length, and only the
    /// time handed to Sample is folded back.
    /// </summary>
    private float _time;
    private float _fade;
    private float _faded;

    public AnimatorLayer Layer => layer;
    public AnimatorState State { get; private set; } = layer.States[0];
    public float Weight { get; set; } = layer.Weight;
    public bool HasJustEntered { get; private set; } = true;

    public StateInfo Info =>
        new(State.Name, State.Clip.Length / State.Speed, State.Clip.Length > 0 ? _time / State.Clip.Length : 1);

    /// <summary>Whether nothing will change until a parameter does.</summary>
    public bool IsAtRest =>
        !HasJustEntered
        && _faded >= _fade
        && HasEnded
        && State.Next is null
        && !(State.Clip.Loops && State.Clip.Length > 0);

    private bool HasEnded => _time >= State.Clip.Length;

    public void Enter(AnimatorState state, float fade, float normalizedTime = 0)
    {
        // The last pose may itself be partway through a fade, so an interrupted fade goes on from
        // what was showing instead of jumping.
        _pose.CopyTo(_fadingFrom, 0);
        State = state;
        _time = normalizedTime * state.Clip.Length;
        (_fade, _faded) = (fade, 0);
        HasJustEntered = true;
    }

    /// <summary>Takes at most one transition, and marks the triggers that are spent by it.</summary>
    public void FollowTransitions(float[] values, bool[] spent)
    {
        if ((FromAnyState(values, spent) ?? FromThisState(values)) is { } taken)
        {
            if (taken.Trigger >= 0)
                spent[taken.Trigger] = true;
            Enter(taken.To, taken.To.Fade);
        }
        else if (HasEnded && !HasJustEntered && State.Next is { } next)
        {
            // A looping clip also counts as ended after one pass. Waiting for the first Advance
            // lets even a clip of length 0 be sampled before it gives way.
            Enter(next, next.Fade);
        }
    }

    /// <summary>Moves on, and adds the events that it passes to <paramref name="events"/>.</summary>
    public void Advance(float seconds, float[] values, List<ClipEvent> events)
    {
        var clip = State.Clip;
        var before = _time;
        _faded += seconds;
        _time = State.TimeParameter >= 0 ? values[State.TimeParameter] * clip.Length : _time + seconds * State.Speed;

        var repeats = clip.Loops && clip.Length > 0;
        foreach (var each in clip.Events)
        {
            // The event's latest turn up to now: with a length of 2, an event at 0.5 and a time of
            // 4.6, that is 0.5 + 2 * 2 = 4.5. A step across several loops therefore adds it once.
            var due = repeats ? each.Time + MathF.Floor((_time - each.Time) / clip.Length) * clip.Length : each.Time;
            if (due <= _time && (due > before || (HasJustEntered && due == before)))
                events.Add(each);
        }
        HasJustEntered = false;
        Sample(repeats ? _time % clip.Length : _time);
    }

    public void BlendInto(Vector4[] values, bool[] driven)
    {
        for (var i = 0; i < _pose.Length; i++)
        {
            var cover = _pose[i].Cover * Weight;
            if (cover <= 0)
                continue;
            // The pose value already contains its cover. Halfway through a fade from nothing to 10
            // it is 5 with cover 0.5, so over 2 at full weight this gives 2 * 0.5 + 5 = 6.
            values[i] = values[i] * (1 - cover) + _pose[i].Value * Weight;
            driven[i] = true;
        }
    }

    private void Sample(float time)
    {
        Array.Clear(_pose);
        var tracks = State.Clip.Tracks;
        for (var i = 0; i < tracks.Length; i++)
            _pose[State.Channels[i]] = (tracks[i].Keys.Evaluate(time), 1);

        // This also catches a fade of 0, which would otherwise divide by zero below.
        if (_faded >= _fade)
            return;
        var share = _faded / _fade;
        for (var i = 0; i < _pose.Length; i++)
        {
            var (value, cover) = _fadingFrom[i];
            _pose[i] = (Vector4.Lerp(value, _pose[i].Value, share), float.Lerp(cover, _pose[i].Cover, share));
        }
    }

    private Transition? FromAnyState(float[] values, bool[] spent)
    {
        Transition? chosen = null;
        foreach (var transition in layer.FromAnyState)
        {
            if (!transition.IsOpen(values))
                continue;

            if (transition.Trigger < 0)
            {
                // The first open one wins, but any open trigger replaces it. Skipping the current
                // state keeps a condition that stays true from restarting it every time.
                if (transition.To != State)
                    chosen ??= transition;
            }
            else if (State.IsLocked)
            {
                // A locked state uses up the trigger without following it, so it does not fire
                // later.
                spent[transition.Trigger] = true;
            }
            else if (chosen is not { Trigger: >= 0 } || values[transition.Trigger] < values[chosen.Trigger])
            {
                // A set trigger holds its turn number. Taking the oldest first leaves the newest one showing.
                chosen = transition;
            }
        }
        return State.IsLocked ? null : chosen;
    }

    private Transition? FromThisState(float[] values)
    {
        foreach (var transition in State.Transitions)
        {
            if (transition.IsOpen(values))
                return transition;
        }
        return null;
    }
}
