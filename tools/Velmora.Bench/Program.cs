using System.Diagnostics;
using System.Globalization;
using Velmora.Bench;

var filter = args.FirstOrDefault() ?? "";
var benchmarks = Benchmark
    .All()
    .Where(benchmark => benchmark.GetType().Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
    .ToList();
if (benchmarks.Count == 0)
{
    Console.Error.WriteLine(
        $"Give no argument, or part of: {string.Join(", ", Benchmark.All().Select(each => each.GetType().Name))}"
    );
    return 1;
}

// Each group gets a process of its own, so that none profits from what another compiled or pays for what it allocated.
if (benchmarks.Count > 1)
    return benchmarks.Max(RunAlone);

foreach (var (name, value) in benchmarks[0].Run())
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));
return 0;

static int RunAlone(Benchmark benchmark)
{
    using var process = Process.Start("dotnet", [typeof(Benchmark).Assembly.Location, benchmark.GetType().Name]);
    process.WaitForExit();
    return process.ExitCode;
}
