/*
 * Splits tagged text into two parallel lists, one of characters and one of the markup in force at
 * each. Parse appends to lists that the caller has cleared, and TryApply changes the current
 * markup, keeping the outer ones on a shared stack. That stack makes Parse unfit for concurrent
 * calls.
 */
using System.Globalization;
using Velmora.Engine.Maths;

namespace Velmora.Engine.Text;

/// <summary>
/// Reads the tags <c>&lt;b&gt;</c>, <c>&lt;color=#rrggbb&gt;</c>, <c>&lt;size=40&gt;</c>, <c>&lt;size=80%&gt;</c> and
/// <c>&lt;icon=Folder/Name&gt;</c>. Anything else in angle brackets is ordinary text.
/// </summary>
public static class RichText
{
    internal const char IconCharacter = '\ufffc';

    private static readonly Stack<Markup> Outer = [];

    /// <summary>Makes a player's text safe to put among tags. What it adds is invisible, also where tags are not read.</summary>
    public static string Escape(string text) => text.Replace("<", "<\u2060", StringComparison.Ordinal);

    internal static void Parse(ReadOnlySpan<char> text, in TextStyle style, List<char> characters, List<Markup> markups)
    {
        // Tags left open by the previous text must not affect this one.
        Outer.Clear();
        var current = new Markup(null, 1f, style.Bold);
        for (var i = 0; i < text.Length; i++)
        {
            // The length is the distance from '<' to the next '>', so for <b> it is 2 and the tag
            // is one character long.
            if (style.Rich && text[i] == '<' && text[i..].IndexOf('>') is > 0 and var length)
            {
                var tag = text.Slice(i + 1, length - 1);
                var isIcon = tag.StartsWith("icon=");
                if (isIcon && style.Icons?.Invoke(tag["icon=".Length..].ToString()) is { } icon)
                {
                    characters.Add(IconCharacter);
                    markups.Add(current with { Icon = icon });
                }
                // An icon tag disappears even when no icon is found for it.
                if (isIcon || TryApply(tag, style.Size, ref current))
                {
                    // This lands on '>', and the loop's own step passes it.
                    i += length;
                    continue;
                }
            }

            characters.Add(text[i]);
            markups.Add(current);
        }
    }

    private static bool TryApply(ReadOnlySpan<char> tag, float baseSize, ref Markup current)
    {
        // A closing tag undoes the latest open one, whatever its name; with none open it is just
        // swallowed.
        if (tag is "/b" or "/color" or "/size")
        {
            if (Outer.TryPop(out var outer))
                current = outer;
            return true;
        }

        // A size replaces the outer scale: at base size 50, both size=40 and size=80% give 0.8.
        Markup inner;
        if (tag is "b")
            inner = current with { Bold = true };
        else if (tag.StartsWith("color=") && Color.TryParse(tag["color=".Length..], out var color))
            inner = current with { Color = color };
        else if (
            tag.StartsWith("size=")
            && float.TryParse(tag["size=".Length..].TrimEnd('%'), CultureInfo.InvariantCulture, out var size)
        )
            inner = current with { Scale = size / (tag[^1] == '%' ? 100f : baseSize) };
        else
            return false;

        Outer.Push(current);
        current = inner;
        return true;
    }
}
