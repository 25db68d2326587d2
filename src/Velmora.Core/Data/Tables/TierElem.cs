namespace Velmora.Core.Data.Tables;

/// <summary>A cost or reward line, which may apply only from some progress on.</summary>
public abstract class TierElem : SheetElem
{
    /// <summary>The player's star count from which this line replaces the one before it.</summary>
    public int? GrowingLevel { get; init; }
}
