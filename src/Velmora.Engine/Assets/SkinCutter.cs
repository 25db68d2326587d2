using System.Globalization;
using System.Numerics;
using System.Text;
using System.Xml.Linq;
using Newtonsoft.Json;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Assets;

/// <summary>
/// Cuts a figure's drawing apart. Each top-level group with a <c>data-joint</c> becomes a bone and a sprite, so that a
/// whole figure is drawn in place, in one file.
/// </summary>
internal static class SkinCutter
{
    /// <summary>The skin's data file, followed by the sprites that it names.</summary>
    /// <exception cref="ContentException">The view box or a joint is malformed.</exception>
    public static List<ContentFile> Cut(ContentFile file, XElement drawing)
    {
        var box = Numbers(drawing, "viewBox", 4, file);
        var size = new Vector2(box[2], box[3]);
        var scale = (string?)drawing.Attribute("data-scale") ?? "3";
        var frame = drawing
            .Attributes()
            .Where(each => each.Name.LocalName is not ("width" or "height") && !IsOurs(each))
            .ToList();

        var files = new List<ContentFile>();
        var bones = new List<object>();
        foreach (var group in Bones(drawing))
        {
            var joint = new Vector2(Numbers(group, "data-joint", 2, file));
            string? part = null;
            if (group.HasElements)
            {
                var pivot = (joint - new Vector2(box[0], box[1])) / size;
                var shown = new XElement(group);
                shown.SetAttributeValue("display", null);
                var text = new XElement(
                    drawing.Name,
                    frame,
                    new XAttribute("data-pivot", FormattableString.Invariant($"{pivot.X} {1 - pivot.Y}")),
                    new XAttribute("data-scale", scale),
                    new XAttribute("data-trim", true),
                    drawing.Elements().Where(each => each.Name.LocalName == "defs"),
                    shown
                ).ToString();

                // Named by content, so that a part which several skins have in common is packed once.
                part =
                    $"{Addresses.FolderOf(file.Address)}/part-{Bundle.HashOf(Encoding.UTF8.GetBytes(text))}".TrimStart(
                        '/'
                    );
                files.Add(file with { Address = part, ReadText = () => text });
            }
            bones.Add(
                new
                {
                    name = IdOf(group),
                    parent = ParentOf(group),
                    joint = new[] { joint.X, -joint.Y },
                    part,
                    hidden = (string?)group.Attribute("display") == "none",
                    goal = (string?)group.Attribute("data-goal"),
                }
            );
        }

        var data = JsonConvert.SerializeObject(
            new { unitsPerMetre = (string?)drawing.Attribute("data-ppu") ?? "100", bones }
        );
        return [file with { IsYaml = true, ReadText = () => data }, .. files];
    }

    /// <summary>Leaves only one bone of a figure's drawing and what hangs from it, as for a portrait.</summary>
    public static void KeepBranch(XElement drawing, string bone)
    {
        var bones = Bones(drawing).ToList();
        HashSet<string> kept = [bone];
        while (bones.Find(group => kept.Contains(ParentOf(group)) && !kept.Contains(IdOf(group))) is { } child)
            kept.Add(IdOf(child));
        bones.Where(group => !kept.Contains(IdOf(group))).Remove();
    }

    private static IEnumerable<XElement> Bones(XElement drawing) =>
        drawing.Elements().Where(group => group.Attribute("data-joint") is not null);

    private static string IdOf(XElement group) => (string?)group.Attribute("id") ?? "";

    private static string ParentOf(XElement group) => (string?)group.Attribute("data-parent") ?? "";

    private static bool IsOurs(XAttribute attribute) =>
        attribute.Name.LocalName.StartsWith("data-", StringComparison.Ordinal);

    private static float[] Numbers(XElement element, string attribute, int count, ContentFile file)
    {
        var words = ((string?)element.Attribute(attribute) ?? "").Split(
            [' ', ','],
            StringSplitOptions.RemoveEmptyEntries
        );
        var numbers = Array.ConvertAll(
            words,
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var n) ? n : float.NaN
        );
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new ContentException(file.Location, $"{attribute} of '{IdOf(element)}': expected {count} numbers");
    }
}
