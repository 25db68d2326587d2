namespace Velmora.Engine.Templates;

/// <summary>A single value, kept as text until a field gives it a type.</summary>
public sealed class DataScalar(SourceLocation location, string? text) : DataNode(location)
{
    public string Text { get; } = text ?? "";

    internal bool IsBlank { get; } = text is null;

    public override string ToString() => Text;
}
