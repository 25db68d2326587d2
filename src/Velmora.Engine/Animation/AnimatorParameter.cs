namespace Velmora.Engine.Animation;

/// <summary>A value that game code sets and that a controller's transitions test.</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind)
{
    public int Hash { get; } = HashOf(Name);

    /// <summary>A number for a name that is the same in every run, so that content may store it.</summary>
    public static int HashOf(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }
}
