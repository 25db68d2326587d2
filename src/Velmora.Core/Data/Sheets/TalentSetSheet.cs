/*
 * Lists the talents of each set as references into the talent sheet, each with its own flag for
 * automatic unlocking.
 */
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The talents that a cat can learn.</summary>
public sealed class TalentSetSheet : Sheet<string, TalentSetSheet.Row>
{
    public sealed class Elem : SheetElem
    {
        public bool AutoUnlock { get; init; }
        public Reference<TalentSheet.Row> Talent { get; init; }
    }

    public sealed class Row : SheetRow<string, Elem>;
}
