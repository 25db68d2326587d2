namespace Velmora.Engine.Animation;

/// <summary>A way into a state, open while all its conditions hold.</summary>
/// <param name="Trigger">The trigger among the conditions, which taking it uses up; -1 for none.</param>
internal sealed record Transition(AnimatorState To, Condition[] Conditions, int Trigger)
{
    public bool IsOpen(float[] values)
    {
        foreach (var condition in Conditions)
        {
            if (!condition.Holds(values))
                return false;
        }
        return true;
    }
}
