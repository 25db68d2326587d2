namespace Velmora.Engine.Templates;

/// <summary>One thing that is wrong with the content, and where.</summary>
public sealed record ContentFault(SourceLocation Location, string Message)
{
    public override string ToString() => $"{Location}: {Message}";
}
