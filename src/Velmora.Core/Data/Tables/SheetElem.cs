using Newtonsoft.Json;

namespace Velmora.Core.Data.Tables;

/// <summary>One entry in a row's list: a level, a tier, a reward line.</summary>
public abstract class SheetElem : SheetEntry
{
    /// <summary>The position in the row, from 0.</summary>
    [JsonProperty(Order = -2)]
    public int Index { get; internal set; }
}
