using Newtonsoft.Json;

namespace Velmora.Core.Data.Tables;

/// <summary>A row or an element. Its properties with a public setter are its columns.</summary>
[JsonObject]
public abstract class SheetEntry
{
    /// <summary>Known after an import; sheet files do not carry it.</summary>
    [JsonIgnore]
    public SourceLine? Source { get; internal set; }

    /// <summary>Runs once every sheet is read and this entry's references are resolved.</summary>
    internal virtual void PostLoad(SheetLoadContext context) { }
}
