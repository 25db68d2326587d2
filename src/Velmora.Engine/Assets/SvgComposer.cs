/*
 * Flattens a drawing and its chain of bases into one tree with the variables filled in. Compose
 * runs Merge, which climbs through MergeBase to the last base first and lays each heir over the
 * result on the way back. Only then does Resolve fill in the variables, so a base's shapes take
 * the heir's colours. The variables and Bases pile up during a run and are never cleared, so an
 * instance serves one Compose.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Velmora.Engine.Templates;

namespace Velmora.Engine.Assets;

/// <summary>
/// Builds a drawing on the one that its <c>data-base</c> names. The root's attributes and colour variables override the
/// base's, each child replaces the content of the base's element with its id, and other children are drawn on top.
/// </summary>
internal sealed partial class SvgComposer(Func<string, ContentFile?> find)
{
    private const string BaseAttribute = "data-base";

    private readonly Dictionary<string, string> _variables = [];

    /// <summary>The addresses of the drawings that went into the result.</summary>
    public HashSet<string> Bases { get; } = [];

    [GeneratedRegex(@"(--[\w-]+)\s*:\s*([^;]+);?")]
    private static partial Regex Declaration { get; }

    [GeneratedRegex(@"var\((--[\w-]+)\)")]
    private static partial Regex Use { get; }

    public static bool IsNeededFor(string svg) => svg.Contains(BaseAttribute) || svg.Contains("var(--");

    /// <exception cref="ContentException">A file is malformed, or a base or a variable is missing.</exception>
    public XElement Compose(ContentFile file)
    {
        var root = Merge(file);
        foreach (var attribute in root.DescendantsAndSelf().Attributes().Where(each => each.Value.Contains("var(")))
            attribute.Value = Resolve(attribute.Value, file, depth: 0);
        if ((string?)root.Attribute("data-bone") is { } bone)
            SkinCutter.KeepBranch(root, bone);
        return root;
    }

    private static XElement Parse(ContentFile file)
    {
        try
        {
            return XElement.Parse(file.ReadText());
        }
        catch (XmlException error)
        {
            throw new ContentException(new SourceLocation(file.Path, error.LineNumber), error.Message);
        }
    }

    private static void CopyAttributes(XElement from, XElement to)
    {
        foreach (var attribute in from.Attributes())
            to.SetAttributeValue(attribute.Name, attribute.Value);
    }

    private XElement Merge(ContentFile file)
    {
        var own = Parse(file);
        // The base goes first, so that its variables are already stored when this file's overwrite
        // them below.
        var merged = (string?)own.Attribute(BaseAttribute) is { } address ? MergeBase(address, file) : own;

        if (own.Attribute("style") is { } style)
        {
            foreach (Match match in Declaration.Matches(style.Value))
                _variables[match.Groups[1].Value] = match.Groups[2].Value.Trim();
            // Null removes the attribute, so CopyAttributes leaves the base's style alone; a
            // remaining style replaces the base's as a whole.
            own.SetAttributeValue(
                "style",
                Declaration.Replace(style.Value, "").Trim() is { Length: > 0 } rest ? rest : null
            );
        }
        if (merged == own)
            return own;

        CopyAttributes(own, merged);
        // Direct children alone look for a slot, which may lie at any depth below the merged root.
        // Nodes that have a parent are copied on insertion, so own stays intact while it is
        // walked.
        foreach (var child in own.Elements())
        {
            var id = (string?)child.Attribute("id");
            if (
                id is not null
                && merged.Descendants().FirstOrDefault(each => (string?)each.Attribute("id") == id) is { } slot
            )
            {
                CopyAttributes(child, slot);
                slot.ReplaceNodes(child.Nodes());
            }
            else
            {
                merged.Add(child);
            }
        }
        return merged;
    }

    private XElement MergeBase(string address, ContentFile user)
    {
        // A drawing names at most one base, so a repeated address means a circle. The starting
        // file is not in the set: A on B on A is caught when B comes up again.
        if (!Bases.Add(address))
            throw new ContentException(user.Location, $"the bases of '{address}' form a circle");
        return Merge(find(address) ?? throw new ContentException(user.Location, $"there is no drawing '{address}'"));
    }

    /// <summary>
    /// Values may use variables themselves. Without a circle, a chain is no longer than the number
    /// of variables: if --a and --b name each other, depths 0 to 2 pass and 3 throws.
    /// </summary>
    private string Resolve(string text, ContentFile file, int depth) =>
        Use.Replace(
            text,
            match =>
                depth <= _variables.Count && _variables.TryGetValue(match.Groups[1].Value, out var value)
                    ? Resolve(value, file, depth + 1)
                    : throw new ContentException(file.Location, $"{match.Groups[1].Value} has no value")
        );
}
