namespace Velmora.Engine.Templates;

/// <summary>A line of a content file.</summary>
public readonly record struct SourceLocation(string File, int Line = 1)
{
    public override string ToString() => $"{File}:{Line}";
}
