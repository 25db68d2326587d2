using System.Numerics;

namespace Velmora.Client.Shell.Ui;

/// <summary>Connects streams to widgets, and writes amounts the way the player sees them.</summary>
public static partial class UIExtensions
{
    private static readonly string[] BigNumberUnits =
    [
        "",
        "K",
        "M",
        "B",
        "T",
        .. Enumerable.Range('a', 26).Select(letter => ((char)letter).ToString()),
    ];

    /// <summary>Three digits, cut off and not rounded, and a unit letter: 1299 is "1.29K".</summary>
    /// <param name="floor">Drops the fraction of a number below 1000.</param>
    public static string FormatBigNumber<T>(this T number, bool floor = true, string format = "G3")
        where T : INumber<T>
    {
        const string OutOfRange = "ERROR!";
        var value = double.CreateTruncating(number);
        if (!double.IsFinite(value))
            return OutOfRange;
        if (floor && value < 1000)
            return Math.Floor(value).ToString(format, CultureInfo.CurrentCulture);
        if (value < 0)
            return "-" + FormatBigNumber(-value, floor, format);
        if (value < 1)
            return ((double)decimal.Round((decimal)value, 2, MidpointRounding.ToZero)).ToString(
                format,
                CultureInfo.CurrentCulture
            );

        // The digits are read from the decimal form, because dividing would turn 2300 into 2.2999.
        var scientific = value.ToString("E14", CultureInfo.InvariantCulture).Split('E');
        var (unit, shift) = Math.DivRem(int.Parse(scientific[1], CultureInfo.InvariantCulture), 3);
        var digits = double.Parse($"{scientific[0][..4]}E{shift}", CultureInfo.InvariantCulture);
        return unit < BigNumberUnits.Length
            ? digits.ToString(format, CultureInfo.CurrentCulture) + BigNumberUnits[unit]
            : OutOfRange;
    }
}
