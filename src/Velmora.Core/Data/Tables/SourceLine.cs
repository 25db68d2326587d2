namespace Velmora.Core.Data.Tables;

/// <summary>Where a row or an element was written.</summary>
public readonly record struct SourceLine(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}
