namespace Velmora.Core.Data;

/// <summary>Random draws and rounding. A draw without a generator uses the calling thread's own.</summary>
public static class MathExtensions
{
    [ThreadStatic]
    private static SeededRandom? _appRandom;

    /// <summary>The calling thread's generator. Set it to make a session repeatable.</summary>
    public static SeededRandom Rnd
    {
        get => _appRandom ??= SeededRandom.CreateUnpredictable();
        set => _appRandom = value;
    }

    public static bool Check(float prob, SeededRandom? rnd = null) => (rnd ?? Rnd).NextDouble() < prob;

    public static bool CheckPercent(float pct, SeededRandom? rnd = null) => Check(pct / 100f, rnd);

    public static bool CheckPercent(double pct, SeededRandom? rnd = null) => CheckPercent((float)pct, rnd);

    public static double RandomInRange(this (double Min, double Max) range, SeededRandom? rnd = null) =>
        range.Min + (range.Max - range.Min) * (rnd ?? Rnd).NextDouble();

    public static double RandomInRange(this (float Min, float Max) range, SeededRandom? rnd = null) =>
        (rnd ?? Rnd).NextDouble() * (range.Max - range.Min) + range.Min;

    /// <summary>The nearest integer; halves go to the even neighbour.</summary>
    /// <exception cref="OverflowException">The value does not fit.</exception>
    public static int RoundToInt(this double value) => Convert.ToInt32(value);

    public static bool IsInBound<T>(this IReadOnlyCollection<T> lst, int idx) => idx >= 0 && idx < lst.Count;

    public static T RandomPick<T>(this IEnumerable<T> lst, SeededRandom? rnd = null)
    {
        var items = lst as IReadOnlyList<T> ?? [.. lst];
        return items[(rnd ?? Rnd).Next(items.Count)];
    }

    /// <summary>Up to <paramref name="cnt"/> distinct elements, each drawn as it is read.</summary>
    public static IEnumerable<T> RandomPick<T>(this IEnumerable<T> enumerable, int cnt, SeededRandom? rnd = null)
    {
        var left = enumerable.ToList();
        rnd ??= Rnd;
        for (var given = 0; given < cnt && left.Count > 0; given++)
        {
            var index = rnd.Next(left.Count);
            yield return left[index];
            left.RemoveAt(index);
        }
    }

    /// <summary>One element drawn by weight, or nothing when no element has any.</summary>
    public static T? WeightedPick<T>(this IEnumerable<T> enumerable, Func<T, int> prob, SeededRandom? rnd = null)
    {
        var drawn = (rnd ?? Rnd).Next(enumerable.Sum(prob));
        var sum = 0;
        foreach (var element in enumerable)
        {
            sum += prob(element);
            if (sum > drawn)
                return element;
        }
        return default;
    }
}
