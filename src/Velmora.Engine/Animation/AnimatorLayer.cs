namespace Velmora.Engine.Animation;

/// <summary>A state machine of a controller. It starts in its first state and overrides the layers before it.</summary>
internal sealed record AnimatorLayer(AnimatorState[] States, float Weight)
{
    public List<Transition> FromAnyState { get; } = [];

    public AnimatorState? Find(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
                return state;
        }
        return null;
    }
}
