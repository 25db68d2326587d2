/*
 * Turns a controller's map into parameters, layers, states and transitions, and throws a fault at
 * the offending node when a key or name is unknown. Declared parameters come first, then the layer
 * written at the top level, then those under 'layers'. Each layer creates all its states and
 * missing triggers before it reads any state's details, so states may refer to later ones.
 * Conditions store a parameter's index, so the parameter list may only grow at its end.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Animation;

/// <summary>Fills a controller from its file.</summary>
internal sealed partial class ControllerReader(AnimatorController controller, FieldReader reader)
{
    /// <summary>
    /// What is not listed here is taken as part of an inline clip, so a new state key must be added
    /// or Clip.Read will reject it.
    /// </summary>
    private static readonly string[] StateKeys =
    [
        "clip",
        "speed",
        "fade",
        "time",
        "locked",
        "next",
        "to",
        "trigger",
        "when",
    ];

    /// <summary>
    /// Accepts 'name', 'not name' and a comparison with a plain decimal number, such as 'speed &gt;
    /// -1.5'. The operators must stay in step with Condition, which treats any test it does not
    /// know as unequal.
    /// </summary>
    [GeneratedRegex(@"^(?<not>not )?(?<name>\w+)(\s*(?<test>==|!=|<|>)\s*(?<value>-?\d+(\.\d+)?))?$")]
    private static partial Regex ConditionPattern { get; }

    public void Read(DataMap map)
    {
        foreach (var (name, kind) in map.EntriesOf("parameters"))
            controller.ParameterList.Add(new AnimatorParameter(name, reader.Read<ParameterKind>(kind)));

        // The file's top level is itself the first layer. Layers are read in turn, so a condition
        // here can test a trigger that only a later layer names if it is declared under
        // 'parameters'.
        ReadLayer(map.Without("parameters", "layers"));
        foreach (var (_, layer) in map.EntriesOf("layers"))
            ReadLayer(layer.AsMap());
    }

    private static AnimatorState StateNamed(AnimatorLayer layer, string name, DataNode where) =>
        layer.Find(name) ?? throw where.Fault($"there is no state '{name}'");

    private void ReadLayer(DataMap map)
    {
        if (map.Without("states", "weight", "fade").FirstOrDefault() is { } unknown)
            throw unknown.Fault($"a controller has no '{unknown.Key}'");

        var states = map.Require("states").AsMap();
        // The first state is where a layer starts and what a disabled animator returns to, so it
        // has to exist.
        if (states.Count == 0)
            throw states.Fault("at least one state is needed");

        var layer = new AnimatorLayer(
            [.. states.Select(entry => new AnimatorState(entry.Key))],
            Number(map, "weight", 1)
        );
        controller.Layers.Add(layer);

        // Before any condition is read, so that a state may test the trigger of a later one.
        foreach (var (_, state) in states)
        {
            // A trigger that was declared, or named by an earlier state or layer, is shared and
            // not added again.
            if (
                state.AsMap()["trigger"]?.AsText() is { } name
                && controller.IndexOf(AnimatorParameter.HashOf(name)) < 0
            )
                controller.ParameterList.Add(new AnimatorParameter(name, ParameterKind.Trigger));
        }

        // The states were made from this map in its order, so Zip pairs each with its own entry.
        // The layer's fade serves states that give none.
        foreach (var (state, entry) in layer.States.Zip(states))
            ReadState(layer, state, entry.Value.AsMap(), Number(map, "fade", 0));
    }

    private void ReadState(AnimatorLayer layer, AnimatorState state, DataMap map, float defaultFade)
    {
        controller.Assign(state, ReadClip(map));
        state.Speed = Number(map, "speed", 1);
        state.Fade = Number(map, "fade", defaultFade);
        state.IsLocked = map["locked"] is { } locked && reader.Read<bool>(locked);
        if (map["time"] is { } time)
            state.TimeParameter = ParameterNamed(time.AsText(), time);
        if (map["next"] is { IsNull: false } next)
            state.Next = StateNamed(layer, next.AsText(), next);

        // Transitions under 'to' lead out of this state, whereas 'trigger' and 'when' lead into it
        // from any state of the layer.
        foreach (var (to, conditions) in map.EntriesOf("to"))
            state.Transitions.Add(ReadTransition(StateNamed(layer, to, conditions), conditions));
        if (map["trigger"] is { } trigger)
            layer.FromAnyState.Add(ReadTransition(state, trigger));
        if (map["when"] is { } when)
            layer.FromAnyState.Add(ReadTransition(state, when));
    }

    private Clip ReadClip(DataMap state)
    {
        var inline = state.Without(StateKeys);
        // A state either names a clip or writes one inline, so 'clip' beside 'loop' is a fault.
        // With a null clip and no other keys it gets an empty clip of length 0.
        if (state["clip"] is { IsNull: false } address)
        {
            return inline.FirstOrDefault() is { } extra
                ? throw extra.Fault($"a state that names a clip has no '{extra.Key}'")
                : reader.Read<Clip>(address)!;
        }

        var clip = new Clip();
        clip.Read(inline, reader);
        return clip;
    }

    private Transition ReadTransition(AnimatorState to, DataNode data)
    {
        var conditions = Array.ConvertAll(
            data.AsText().Split(" and ", StringSplitOptions.TrimEntries),
            text => ReadCondition(text, data)
        );
        // With speed at index 0 and the trigger jump at 1, 'speed > 1 and jump' gives 1. The
        // fallback must be -1, because the default of 0 would point at the first parameter.
        var trigger = conditions
            .Select(condition => condition.Parameter)
            .FirstOrDefault(index => controller.ParameterList[index].Kind == ParameterKind.Trigger, -1);
        return new Transition(to, conditions, trigger);
    }

    private Condition ReadCondition(string text, DataNode where)
    {
        if (ConditionPattern.Match(text) is not { Success: true, Groups: var parts })
            throw where.Fault($"'{text}' is no condition; write 'name', 'not name' or 'name > 1'");

        var parameter = ParameterNamed(parts["name"].Value, where);
        // The first character is enough to tell the operators apart: '==' becomes '=' and '!='
        // becomes '!'. Without an operator, 'name' tests for unequal to 0 and 'not name' for equal
        // to 0, which suits bools and triggers alike.
        return parts["test"].Success
            ? new Condition(
                parameter,
                parts["test"].Value[0],
                float.Parse(parts["value"].Value, CultureInfo.InvariantCulture)
            )
            : new Condition(parameter, parts["not"].Success ? '=' : '!', 0);
    }

    private int ParameterNamed(string name, DataNode where) =>
        controller.IndexOf(AnimatorParameter.HashOf(name)) is >= 0 and var index
            ? index
            : throw where.Fault($"there is no parameter '{name}'");

    /// <summary>
    /// Only a missing key takes the fallback, so a state's 'fade' of 0 overrides a layer's 0.2.
    /// </summary>
    private float Number(DataMap map, string key, float fallback) =>
        map[key] is { } value ? reader.Read<float>(value) : fallback;
}
