using Velmora.Core.Data.Annotations;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>
/// Every reward in the game, with the roll that turns one into goods and the walk that previews it. The order of a
/// roll's draws is a contract: client and server repeat each other's rolls from the same generator state.
/// </summary>
public sealed class RewardSheet : Sheet<string, RewardSheet.Row>
{
    // No sound reward nests this deep, so reaching it means that a package contains itself.
    private const int MaxPackageDepth = 16;

    public static bool IsStackable(RewardType type) => type is not (RewardType.Cat or RewardType.Portrait);

    /// <summary>Rolls <paramref name="count"/> units of a row. Draws happen as the result is read.</summary>
    public IEnumerable<RolledReward> UnpackReward(
        string rewardId,
        int count,
        RewardOption option,
        SheetContainer sheet
    ) => Roll(SelectLines(rewardId, option, depth: 0), count, option, sheet, depth: 0);

    /// <summary>Rolls <paramref name="count"/> units of these lines. Draws happen as the result is read.</summary>
    public IEnumerable<RolledReward> UnpackReward(
        IEnumerable<Elem> elems,
        int count,
        RewardOption option,
        SheetContainer sheet
    ) => Roll(elems, count, option, sheet, depth: 0);

    /// <summary>Decides how many units of each line are won, in the order of the lines.</summary>
    public static IEnumerable<(Elem Elem, int Count)> UnpackRandomReward(
        IEnumerable<Elem> elems,
        int count,
        SeededRandom? random
    )
    {
        var lines = elems.ToList();
        var tallies = Tally(lines, count, random);
        foreach (var (line, tally) in lines.Zip(tallies))
        {
            var units = IsStackable(line.Type) ? tally : 1;
            for (var given = 0; given < tally; given += units)
                yield return (line, units);
        }
    }

    /// <summary>Every line that a row can give, with packages opened, except chests when <paramref name="chestCheck"/> is set.</summary>
    public IEnumerable<Elem> WalkReward(string rewardId, RewardOption option, bool chestCheck = false) =>
        WalkReward(rewardId, option, (line, _) => line, outerProb: null, chestCheck);

    /// <summary>The same walk, giving each line and its share of the weighted draws to <paramref name="formatter"/>.</summary>
    public IEnumerable<T> WalkReward<T>(
        string rewardId,
        RewardOption option,
        Func<Elem, float?, T> formatter,
        float? outerProb = null,
        bool chestCheck = false
    )
    {
        return Walk(rewardId, outerProb, depth: 0);

        IEnumerable<T> Walk(string id, float? outer, int depth)
        {
            var lines = SelectLines(id, option, depth);
            var total = lines.Sum(line => line.Probability ?? 0);
            foreach (var line in lines)
            {
                var chance = line.Probability is { } weight ? (outer ?? 1f) * ((float)weight / total) : outer;
                if (line.Type != RewardType.Package || (chestCheck && Get(line.Specifier).Chest.Length > 0))
                    yield return formatter(line, chance);
                else
                {
                    foreach (var item in Walk(line.Specifier, chance, depth + 1))
                        yield return item;
                }
            }
        }
    }

    private IReadOnlyList<Elem> SelectLines(string rewardId, RewardOption option, int depth) =>
        depth <= MaxPackageDepth
            ? Get(rewardId).GetGrowingElems(option.growingLevel)
            : throw new InvalidDataException($"The package \"{rewardId}\" contains itself.");

    private static int[] Tally(List<Elem> lines, int count, SeededRandom? random)
    {
        var tallies = new int[lines.Count];
        var weighted = false;
        for (var index = 0; index < lines.Count; index++)
        {
            if (lines[index].Percentage is { } percentage)
            {
                for (var trial = 0; trial < count; trial++)
                    tallies[index] += MathExtensions.CheckPercent(percentage, random) ? 1 : 0;
            }
            else if (lines[index].Probability is not null)
                weighted = true;
            else
                tallies[index] = count;
        }

        for (var pick = 0; weighted && pick < count; pick++)
        {
            var won =
                lines.WeightedPick(line => line.Probability ?? 0, random)
                ?? throw new InvalidDataException("The weights of a reward add up to nothing.");
            tallies[lines.IndexOf(won)]++;
        }
        return tallies;
    }

    private IEnumerable<RolledReward> Roll(
        IEnumerable<Elem> lines,
        int count,
        RewardOption option,
        SheetContainer sheet,
        int depth
    )
    {
        foreach (var (line, units) in UnpackRandomReward(lines, count, option.random))
        {
            var amount = line.AmountMax is { } max
                ? (line.Amount * units, max * units).RandomInRange(option.random)
                : line.Amount * units;
            if (line.Type == RewardType.Package)
            {
                var contents = SelectLines(line.Specifier, option, depth + 1);
                foreach (var inner in Roll(contents, amount.RoundToInt(), option, sheet, depth + 1))
                    yield return inner;
                continue;
            }

            if (line.Type == RewardType.SoftCurrency)
                amount *= option.goldMultiplier ?? 1;
            if (option.superPassEffect is null || IsMultipliedBySuperPass(line, sheet))
                yield return new RolledReward(
                    line.Type,
                    line.Specifier,
                    amount * (option.superPassEffect ?? 1),
                    line.Tag
                );
        }
    }

    private static bool IsMultipliedBySuperPass(Elem line, SheetContainer sheet) =>
        line.Type == RewardType.SoftCurrency
        || (line.Type == RewardType.Item && sheet.Items.Find(line.Specifier) is { MultipliedBySuperPass: true });

    /// <summary>A reward line. With neither a weight nor a percentage, it is always given.</summary>
    public sealed class Elem : TierElem
    {
        public RewardType Type { get; init; }
        public string Specifier { get; init; } = "";
        public double Amount { get; init; }

        /// <summary>When set, the amount is drawn between <see cref="Amount"/> and this.</summary>
        public double? AmountMax { get; init; }

        /// <summary>The line's weight in the row's one weighted draw.</summary>
        public int? Probability { get; init; }

        /// <summary>The line's own chance, from 0 to 100.</summary>
        public double? Percentage { get; init; }

        /// <summary>Says which pickup carries the line when it is dropped in a room.</summary>
        public string Tag { get; init; } = "";

        internal override void PostLoad(SheetLoadContext context)
        {
            var sheets = context.Container;
            Sheet? target = Type switch
            {
                RewardType.Cat => sheets.Cats,
                RewardType.Item => sheets.Items,
                RewardType.Package => sheets.Rewards,
                RewardType.Portrait => sheets.Portraits,
                RewardType.SuperPass => sheets.SuperPass,
                RewardType.Purchase => sheets.Purchase,
                _ => null,
            };
            context.CheckSpecifier(this, "Reward", Type, Specifier, target);
        }
    }

    public sealed class Row : TieredRow<Elem>
    {
        /// <summary>When not empty, previews may show the row as this chest instead of its contents.</summary>
        [SpriteAsset]
        public string Chest { get; init; } = "";

        public bool HasSuperPass() => GetSuperPass() is not null;

        public Elem? GetSuperPass() => Arr.FirstOrDefault(line => line.Type == RewardType.SuperPass);
    }
}
