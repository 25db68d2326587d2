using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Velmora.Client.Shell.Ui;

// Texts and numbers.
public static partial class Extension
{
    public static string ToCommaString(this int number) => number.ToString("#,##0", CultureInfo.CurrentCulture);

    public static string ToOrdinal(this int number) =>
        number
        + (number is >= 11 and <= 13 ? 0 : number % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };

    /// <summary>Also true for the word "null".</summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => text is null or "" or "null";

    /// <summary>Wraps the text in a colour tag.</summary>
    public static string Color(this string text, string hex) => $"<color=#{hex}>{text}</color>";

    /// <summary>Removes control and format characters, enclosing marks and all that lies outside the basic plane.</summary>
    public static string RemoveEmoji(this string text) => Emoji().Replace(text, "");

    public static string ParseOSVersion(this string description) =>
        TrailingVersion().Match(description) is { Success: true } match
            ? match.Value
            : ThreePartVersion().Match(description).Value;

    /// <summary>The same in every run, unlike <see cref="string.GetHashCode()"/>.</summary>
    public static int GetDeterministicHashCode(this string text)
    {
        const int Seed = (5381 << 16) + 5381;
        Span<int> hashes = [Seed, Seed];
        for (var i = 0; i < text.Length; i++)
            hashes[i % 2] = unchecked(hashes[i % 2] * 33) ^ text[i];
        return unchecked(hashes[0] + hashes[1] * 1566083941);
    }

    public static string Join<T>(this IEnumerable<T>? items, string delimiter) => string.Join(delimiter, items ?? []);

    /// <summary>The object's text, then a line for each public field.</summary>
    public static string Obj2String(this object target) =>
        $"{target}\n" + string.Concat(FieldsOf(target).Select(field => $"{field.Name}:{field.GetValue(target)}\n"));

    /// <summary>The names of the public fields in one line and their values in the next, to paste into a table.</summary>
    public static string ToStringTab(this object target)
    {
        return Line(field => field.Name) + Line(field => field.GetValue(target));

        string Line(Func<FieldInfo, object?> cell) =>
            string.Concat(FieldsOf(target).Select(field => $"{cell(field)}\t")) + "\n";
    }

    /// <summary>Turns "stage_room_id" into "StageRoomId".</summary>
    public static string ConvertClassString(this string text) =>
        WordStart().Replace(text, match => (match.Index == 0 ? match.Value : match.Groups[1].Value).ToUpperInvariant());

    private static FieldInfo[] FieldsOf(object target) => target.GetType().GetFields();

    [GeneratedRegex(@"[\p{C}\p{Me}]")]
    private static partial Regex Emoji();

    [GeneratedRegex(@"[\.0-9]+$")]
    private static partial Regex TrailingVersion();

    [GeneratedRegex(@"[0-9]+\.[0-9]+\.[0-9]+")]
    private static partial Regex ThreePartVersion();

    [GeneratedRegex("^_?.|_+(.?)")]
    private static partial Regex WordStart();
}
