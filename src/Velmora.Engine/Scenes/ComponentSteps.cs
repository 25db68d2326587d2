/*
 * Keeps one list of components for each recurring step and a queue of those still waiting for
 * their first frame. Component calls Enlist when it becomes active or resumes its steps, and
 * Runtime calls Run for each step in turn. Run empties the queue first, then walks its list,
 * running and compacting it in one pass. The bits in ListedSteps mirror list membership, so both
 * must change together.
 */
using System.Reflection;

namespace Velmora.Engine.Scenes;

/// <summary>Runs the per-frame steps. A component is listed only for the steps that its class overrides.</summary>
internal sealed class ComponentSteps
{
    private static readonly StepKind[] Recurring =
    [
        StepKind.FixedStep,
        StepKind.Update,
        StepKind.LateUpdate,
        StepKind.EndOfFrame,
    ];
    private static readonly Dictionary<Type, StepKind[]> StepsByType = [];

    /// <summary>
    /// Indexed by the step's numeric value, so the recurring kinds must have the values 0 to 3.
    /// </summary>
    private readonly List<Component>[] _lists =
    [
        [],
        [],
        [],
        [],
    ];
    private readonly Queue<Component> _starting = [];

    public void Enlist(Component component)
    {
        if (!component.HasHadFirstFrame)
            _starting.Enqueue(component);

        foreach (var step in StepsOf(component.GetType()))
        {
            // A component switched off and on again between two runs is still listed; the bit
            // keeps it from being added twice.
            if ((component.ListedSteps & Bit(step)) != 0)
                continue;
            component.ListedSteps |= Bit(step);
            _lists[(int)step].Add(component);
        }
    }

    public void Run(StepKind step)
    {
        RunFirstFrames();

        // Disabled components and those that paused their steps drop out here, which keeps switching them off free of any search.
        var list = _lists[(int)step];
        // Components enlisted during the walk land beyond this count and wait for the next run.
        // With 5 entries, 2 dropped and 1 added meanwhile, kept ends at 3 and RemoveRange(3, 2)
        // leaves 4.
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsActiveAndEnabled || component.HasPausedSteps)
            {
                component.ListedSteps &= ~Bit(step);
                continue;
            }

            if (kept != i)
                list[kept] = component;
            kept++;
            // One that is switched on during this walk may still be listed without having had its
            // first frame; it keeps its place but waits.
            if (component.HasHadFirstFrame)
                component.RunStep(step);
        }
        list.RemoveRange(kept, count - kept);
    }

    private static int Bit(StepKind step) => 1 << (int)step;

    private static StepKind[] StepsOf(Type type) =>
        StepsByType.TryGetValue(type, out var steps) ? steps : StepsByType[type] = FindOverrides(type);

    private static StepKind[] FindOverrides(Type type) =>
        Array.FindAll(
            Recurring,
            step =>
                type.GetMethod(
                    $"On{step}",
                    BindingFlags.Instance | BindingFlags.NonPublic,
                    Type.EmptyTypes
                )?.DeclaringType != typeof(Component)
        );

    private void RunFirstFrames()
    {
        while (_starting.TryDequeue(out var component))
        {
            // A component may be queued twice, or be switched off by now; in the latter case
            // enabling it queues it again.
            if (component.HasHadFirstFrame || !component.IsActiveAndEnabled)
                continue;
            // Set before the step runs, so that toggling itself there does not queue it anew.
            component.HasHadFirstFrame = true;
            component.RunStep(StepKind.FirstFrame);
        }
    }
}
