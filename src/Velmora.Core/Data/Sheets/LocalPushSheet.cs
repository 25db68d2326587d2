/*
 * Describes device notifications and checks, after loading, that those about production name a
 * real building. The check looks into the building sheet, so its rows must be available by then.
 */
using Velmora.Core.Data.Tables;

namespace Velmora.Core.Data.Sheets;

/// <summary>The notifications that the game schedules on the device.</summary>
public sealed class LocalPushSheet : Sheet<string, LocalPushSheet.Row>
{
    public sealed class Row : SheetRow<string>
    {
        public LocalPushType Type { get; init; }

        /// <summary>The building, for the two production kinds.</summary>
        public string Specifier { get; init; } = "";
        public string Group { get; init; } = "";
        public TimeSpan? Delay { get; init; }
        public Reference<LocalizationSheet.Row> Title { get; init; }
        public Reference<LocalizationSheet.Row> Message { get; init; }

        internal override void PostLoad(SheetLoadContext context)
        {
            // The other kinds skip the check, so their specifier may stay empty.
            var needsBuilding = Type is LocalPushType.ProductionFinish or LocalPushType.ProductionMaxStack;
            // The specifier is plain text, not a Reference, so a wrong building id is reported
            // only by this lookup.
            if (needsBuilding && context.Container.Buildings.Find(Specifier) is null)
                context.Report(
                    this,
                    $"[{context.Tag}] LocalPush specifier \"{Specifier}\" is not exsists in Buildings"
                );
        }
    }
}
