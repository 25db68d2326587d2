namespace Velmora.Client.Run.Results;

/// <summary>
/// The lines of a run's loot as its result lists them. Gold is paid in fractions and shown rounded down, in the run's
/// counter as in the top bar, so rows rounded down one by one would add up to less than that counter. Each gold row
/// shows instead how far it takes the rounded-down running total of the gold, and the rows add up to the whole gold.
/// </summary>
public static class Haul
{
    /// <summary>The lines in their order, gold as whole steps of the running total; the lines given stay as they are.</summary>
    public static List<RewardDto> Rows(IEnumerable<RewardDto> lines)
    {
        var rows = new List<RewardDto>();
        var (gold, shown) = (0.0, 0.0);
        foreach (var line in lines)
        {
            if (line.Type != RewardType.SoftCurrency)
            {
                rows.Add(line);
                continue;
            }

            gold += line.Amount;
            var whole = Math.Floor(gold);
            rows.Add(
                new RewardDto
                {
                    Type = line.Type,
                    Specifier = line.Specifier,
                    Amount = whole - shown,
                    ItemDropTag = line.ItemDropTag,
                    Original = line.Original,
                    Tag = line.Tag,
                }
            );
            shown = whole;
        }
        return rows;
    }
}
