/*
 * Joins a text, a reward and a time window by reference; the window is an EventSheet row, with
 * both ends included.
 */
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>Mail that every player receives during its window.</summary>
public sealed class GlobalMailSheet : Sheet<string, GlobalMailSheet.Row>
{
    public sealed class Row : SheetRow<string>
    {
        public Reference<LocalizationSheet.Row> Message { get; init; }
        public Reference<RewardSheet.Row> Reward { get; init; }
        public Reference<EventSheet.Row> Schedule { get; init; }
    }
}
