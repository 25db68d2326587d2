/*
 * Looks up tuning values by the name of a GameConstants member, which must therefore equal the
 * row's id. Each row parses its text once in PostLoad, and the getters read the stored numbers.
 */
using System.Globalization;
using Newtonsoft.Json;
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>Named tuning values. A value that is absent or not a number reads as 0.</summary>
public sealed class ConstantSheet : Sheet<string, ConstantSheet.Row>
{
    public Row? Find(GameConstants key) => Find(Enum.GetName(key));

    public string? GetString(GameConstants key) => Find(key)?.Value;

    public int GetInt(GameConstants key) => Find(key)?.ValueInt ?? 0;

    public float GetFloat(GameConstants key) => Find(key)?.ValueFloat ?? 0;

    public sealed class Row : SheetRow<string>
    {
        public string Value { get; init; } = "";

        [JsonIgnore]
        public int ValueInt { get; private set; }

        [JsonIgnore]
        public float ValueFloat { get; private set; }

        internal override void PostLoad(SheetLoadContext context)
        {
            var culture = CultureInfo.InvariantCulture;
            // The invariant culture keeps parsing independent of the machine. "2.5" gives 0 here
            // but 2.5 as a float, while "1,000" gives 1000 in both.
            ValueInt = int.TryParse(Value, NumberStyles.Number, culture, out var whole) ? whole : 0;
            ValueFloat = float.TryParse(Value, NumberStyles.Number, culture, out var real) ? real : 0;
        }
    }
}
