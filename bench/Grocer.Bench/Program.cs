using BenchmarkDotNet.Running;
using Grocer.Bench;

// The leading arguments without a "-" pick benchmarks by their own names (all when none is
// given); "--quick" runs the quick job; every other argument goes to BenchmarkDotNet as it is.
Type[] all = typeof(GameBenchmark).Assembly.GetTypes()
    .Where(t => typeof(GameBenchmark).IsAssignableFrom(t) && !t.IsAbstract)
    .OrderBy(CaseColumn.NameOf, StringComparer.Ordinal)
    .ToArray();

string[] names = args.TakeWhile(a => !a.StartsWith('-')).ToArray();
bool quick = args.Contains("--quick");
var passOn = args.Skip(names.Length).Where(a => a != "--quick").ToList();
Type[] chosen = names.Length == 0 ? all : all.Where(t => names.Contains(CaseColumn.NameOf(t))).ToArray();
if (chosen.Length != (names.Length == 0 ? all.Length : names.Distinct().Count()))
{
    Console.Error.WriteLine("No such benchmark among: " + string.Join(", ", all.Select(CaseColumn.NameOf)));
    return 2;
}

if (!passOn.Contains("--filter")) passOn.AddRange(new[] { "--filter", "*" });
BenchmarkSwitcher.FromTypes(chosen).Run(passOn.ToArray(), BenchConfig.Create(quick));
return 0;
