namespace Velmora.Engine.Animation;

/// <summary>A state of a controller: a clip and the ways out of it.</summary>
internal sealed class AnimatorState(string name)
{
    public string Name => name;
    public Clip Clip { get; set; } = null!;

    /// <summary>For each of the clip's tracks, its place among the controller's channels.</summary>
    public int[] Channels { get; set; } = [];

    public float Speed { get; set; } = 1;

    /// <summary>The seconds over which it is blended in.</summary>
    public float Fade { get; set; }

    /// <summary>The float parameter that gives its normalised time in place of the clock; -1 for none.</summary>
    public int TimeParameter { get; set; } = -1;

    /// <summary>Only its own transitions lead out of it, and triggers that would have are forgotten.</summary>
    public bool IsLocked { get; set; }

    public AnimatorState? Next { get; set; }
    public List<Transition> Transitions { get; } = [];
}
