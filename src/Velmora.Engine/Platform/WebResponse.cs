using System.Collections.ObjectModel;

namespace Velmora.Engine.Platform;

/// <summary>The outcome of a web request. The status is 0 when no answer came.</summary>
public sealed record WebResponse(WebResult Result, int Status, string Error = "")
{
    public string Text { get; init; } = "";

    /// <summary>Looked up without regard to case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = ReadOnlyDictionary<string, string>.Empty;

    public bool IsSuccess => Result == WebResult.Success;
}
