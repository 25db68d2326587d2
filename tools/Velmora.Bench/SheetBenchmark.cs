using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;
using Velmora.Core.Data.Sheets;
using Velmora.Core.Data.Storage;
using Velmora.Engine.Assets;

namespace Velmora.Bench;

/// <summary>How long the start-up waits for the packed sheets.</summary>
internal sealed class SheetBenchmark : Benchmark
{
    protected override IEnumerable<(string Name, double Value)> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("velmora-sheets-").FullName;
        try
        {
            ArchiveUtility.Decompress(Path.Combine(PackedContent.Find(), PackedContent.SheetArchive), folder);

            // The game loads them once, so the figure is one load without a warm-up.
            var start = Stopwatch.GetTimestamp();
            new SheetContainer(NullLogger.Instance).Load(folder).GetAwaiter().GetResult();
            return [("sheets.load_ms", Stopwatch.GetElapsedTime(start).TotalMilliseconds)];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
