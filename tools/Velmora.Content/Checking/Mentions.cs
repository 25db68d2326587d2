using System.Text.RegularExpressions;
using Velmora.Engine.Templates;

namespace Velmora.Content.Checking;

/// <summary>Collects mentions from the text of files.</summary>
internal static partial class Mentions
{
    /// <summary>The string literals of C# code.</summary>
    public static IEnumerable<Mention> InCode(string file, string text) =>
        from line in text.Split('\n').Index()
        where !line.Item.AsSpan().TrimStart().StartsWith("//")
        from Match match in Literal().Matches(line.Item)
        let literal = match.Groups["text"].Value
        select new Mention(
            literal,
            new SourceLocation(file, line.Index + 1),
            match.Groups["joined"].Success || literal.Contains('{')
        );

    /// <summary>The words and paths of CSV, JSON or YAML, outside lines of comment.</summary>
    public static IEnumerable<Mention> InData(string file, string text) =>
        from line in text.Split('\n').Index()
        where !line.Item.AsSpan().TrimStart().StartsWith('#')
        from Match match in Word().Matches(line.Item)
        select new Mention(match.Value, new SourceLocation(file, line.Index + 1), match.Value.Contains('$'));

    [GeneratedRegex("""(?<joined>(\+|StartsWith\()\s*)?"(?<text>(\\.|[^"\\])*)"(?<joined>\s*\+)?""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"[\w$][\w$./-]*")]
    private static partial Regex Word();
}
