namespace Velmora.Core.Data.Tables;

/// <summary>A row whose lines either all apply together, or are tiers of which the player's progress picks one.</summary>
public abstract class TieredRow<TElem> : SheetRow<string, TElem>
    where TElem : TierElem
{
    /// <summary>The lines that apply at this progress. Below the first tier, the first tier applies.</summary>
    public IReadOnlyList<TElem> GetGrowingElems(int growingLevel)
    {
        var tiers = CountTiers();
        if (tiers == 0)
            return Arr;
        if (tiers < Count)
            return [.. Arr.Where(line => line.GrowingLevel is null)];
        return [Arr.LastOrDefault(line => line.GrowingLevel <= growingLevel) ?? this[0]];
    }

    internal override void PostLoad(SheetLoadContext context)
    {
        if (CountTiers() is > 0 and var tiers && tiers < Count)
            context.Report(this, $"[{context.Tag}] all GrowingLevel values are required");
    }

    private int CountTiers() => Arr.Count(line => line.GrowingLevel is not null);
}
