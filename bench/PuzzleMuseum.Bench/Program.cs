using PuzzleMuseum.Bench;

// "--photos DIR N" writes a generated photo folder (for bench/measure's album run) and stops.
if (args is ["--photos", var folder, var count])
{
    PhotoFixture.Write(folder, int.Parse(count, System.Globalization.CultureInfo.InvariantCulture));
    return 0;
}

// Every concrete Benchmark in this assembly runs; an argument filters by name.
// "--dump-solver-states FILE" writes the solver benchmark's states instead, for another solver.
if (args is ["--dump-solver-states", var dumpPath])
{
    RandomFifteenBenchmark.DumpStates(dumpPath);
    return 0;
}
// "--solver-reference" solves them with 5-5-5 tables and no mirror instead: another solver's search, node for node.
if (args is ["--solver-reference"])
{
    RandomFifteenBenchmark.ReferenceSearch(Console.Out);
    return 0;
}
var filter = args.Length > 0 ? args[0] : "";
var benchmarks = typeof(Benchmark).Assembly.GetTypes()
    .Where(t => t.IsSubclassOf(typeof(Benchmark)) && !t.IsAbstract)
    .Select(t => (Benchmark)Activator.CreateInstance(t)!)
    .Where(b => b.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
    .OrderBy(b => b.Name)
    .ToList();
if (benchmarks.Count == 0)
{
    Console.Error.WriteLine($"no benchmark matches '{filter}'");
    return 2;
}
return BenchRunner.RunAll(benchmarks, Console.Out) ? 0 : 1;
