using Velmora.Engine.Templates;

namespace Velmora.Content.Checking;

/// <summary>A text in the code or in a data file that may be an address or a text key.</summary>
/// <param name="IsPartial">Whether the code joins it to something else, or fills holes in it.</param>
public sealed record Mention(string Text, SourceLocation Location, bool IsPartial = false);
