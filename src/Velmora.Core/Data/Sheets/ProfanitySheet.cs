using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The words and fragments refused in player names.</summary>
public sealed class ProfanitySheet : Sheet<ProfanityType, ProfanitySheet.Row>
{
    public sealed class Elem : SheetElem
    {
        public string Text { get; init; } = "";
    }

    public sealed class Row : SheetRow<ProfanityType, Elem>;
}
