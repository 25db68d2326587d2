using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The time windows of sales, mails and seasons, in UTC.</summary>
public sealed class EventSheet : Sheet<string, EventSheet.Row>
{
    public sealed class Row : SheetRow<string>
    {
        public DateTime StartTime { get; init; }
        public DateTime EndTime { get; init; }

        /// <summary>Whether the window, both ends included, holds this time.</summary>
        public bool IsProcessing(DateTime now) => StartTime <= now && now <= EndTime;
    }
}
