namespace Velmora.Engine.Templates;

/// <summary>Content that is missing or cannot be read. Carries every fault that was found in it.</summary>
public sealed class ContentException(IReadOnlyList<ContentFault> faults) : Exception(string.Join('\n', faults))
{
    public ContentException(SourceLocation location, string message)
        : this([new ContentFault(location, message)]) { }

    public IReadOnlyList<ContentFault> Faults { get; } = faults;

    /// <summary>Set once the faults name their field, so that enclosing fields do not name themselves too.</summary>
    internal bool NamesField { get; init; }
}
