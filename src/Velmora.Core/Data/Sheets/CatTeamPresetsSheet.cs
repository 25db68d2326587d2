/*
 * Describes a team as one leader on the row plus a list of follower slots.
 */
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>Ready-made teams.</summary>
public sealed class CatTeamPresetsSheet : Sheet<string, CatTeamPresetsSheet.Row>
{
    public sealed class Elem : SheetElem
    {
        /// <summary>The follower; without an id, the slot is empty.</summary>
        public Reference<CatSheet.Row> Slot { get; init; }
    }

    public sealed class Row : SheetRow<string, Elem>
    {
        public Reference<CatSheet.Row> Leader { get; init; }

        /// <summary>
        /// Empty slots are dropped and order is kept, so slots A, empty, B give A, B; positions
        /// here can differ from those in Arr.
        /// </summary>
        public IEnumerable<Reference<CatSheet.Row>> Followers =>
            Arr.Select(elem => elem.Slot).Where(slot => slot.Id is not null);
    }
}
