using System.Globalization;
using System.Numerics;
using System.Xml;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Assets;

/// <summary>What the root element of an SVG file says about its sprite.</summary>
/// <param name="Scale">The pixels for each unit that <c>data-scale</c> asks for, if it does.</param>
public sealed record SvgHeader(SpriteData Sprite, float? Scale)
{
    /// <summary>Whether <c>data-trim</c> asks for the empty margin to be cut off; the pivot stays on its spot.</summary>
    public bool Trims { get; private init; }

    /// <exception cref="ContentException">The root element is malformed.</exception>
    public static SvgHeader Read(ContentFile file)
    {
        using var xml = XmlReader.Create(new StringReader(file.ReadText()));
        try
        {
            xml.MoveToContent();
        }
        catch (XmlException error)
        {
            throw new ContentException(new SourceLocation(file.Path, error.LineNumber), error.Message);
        }

        var location = new SourceLocation(file.Path, ((IXmlLineInfo)xml).LineNumber);
        var box = Numbers("viewBox", 4);
        var size = new Vector2(Numbers("width", 1)?[0] ?? box?[2] ?? 0, Numbers("height", 1)?[0] ?? box?[3] ?? 0);
        if (size.X <= 0 || size.Y <= 0)
            throw new ContentException(location, "the picture needs a width and a height, or a viewBox");
        var slice = new Vector4(Numbers("data-slice", 4) ?? [0, 0, 0, 0]);
        if (slice.X + slice.Z > size.X || slice.Y + slice.W > size.Y)
            throw new ContentException(location, "data-slice: the borders are larger than the picture");
        var pivot = new Vector2(Numbers("data-pivot", 2) ?? [0.5f, 0.5f]);
        var name = file.Address[(file.Address.LastIndexOf('/') + 1)..];
        var sprite = new SpriteData(name, size, pivot, slice, Numbers("data-ppu", 1)?[0] ?? 100);
        return new SvgHeader(sprite, Numbers("data-scale", 1)?[0]) { Trims = xml.GetAttribute("data-trim") == "true" };

        float[]? Numbers(string attribute, int count)
        {
            var words = xml.GetAttribute(attribute)
                ?.Replace("px", "")
                .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            var numbers = words
                ?.Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var n) ? n : float.NaN)
                .ToArray();
            return numbers is null || numbers.Length == count && numbers.All(float.IsFinite)
                ? numbers
                : throw new ContentException(location, $"{attribute}: expected {count} number(s)");
        }
    }
}
