namespace Velmora.Engine.Templates;

/// <summary>An immutable piece of a content file: a scalar, a list or a map.</summary>
public abstract class DataNode(SourceLocation location)
{
    public SourceLocation Location { get; } = location;

    /// <summary>Whether the value was left out or written as <c>~</c> or <c>null</c>.</summary>
    public bool IsNull => this is DataScalar { IsBlank: true };

    /// <summary>An error that points at this value, for the caller to throw.</summary>
    public ContentException Fault(string message) => new(Location, message);

    public string AsText() => (this as DataScalar)?.Text ?? throw Fault("expected a single value");

    public DataList AsList() => this as DataList ?? throw Fault("expected a list");

    /// <summary>This value as a map; a blank counts as an empty one.</summary>
    public DataMap AsMap() =>
        this as DataMap ?? (IsNull ? new DataMap(Location, []) : throw Fault("expected keys with values"));
}
