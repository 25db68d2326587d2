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

foreach (var (name, value) in benchmarks.SelectMany(benchmark => benchmark.Run()))
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));
return 0;
