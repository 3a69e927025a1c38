using System.Diagnostics;

namespace PuzzleMuseum.Bench;

/// <summary>
/// One measured operation. The runner calls <see cref="Setup"/> once, <see cref="Run"/> for the
/// warm-up and then for every sample, and <see cref="Teardown"/> at the end.
/// </summary>
public abstract class Benchmark
{
    public abstract string Name { get; }

    /// <summary>The budget of one run, in milliseconds, for the median and for the 99th percentile.</summary>
    public abstract (double MedianMs, double P99Ms) Budget { get; }

    /// <summary>The budget of the runs' mean, in milliseconds, or null when only median and 99th percentile are held (a fixed set of cases whose cost spreads widely is judged by its mean).</summary>
    public virtual double? MeanBudgetMs => null;

    /// <summary>Managed bytes one run may allocate on average, or null when allocations are not held to a budget.</summary>
    public virtual double? AllocationBudgetBytes => null;

    public virtual int Samples => 200;
    /// <summary>Runs before sampling; the runner also warms up for at least a second.</summary>
    public virtual int WarmUp => 10;

    public virtual void Setup() { }
    public abstract void Run(int iteration);
    public virtual void Teardown() { }
}

/// <summary>Runs benchmarks and reports median and 99th percentile against their budgets.</summary>
public static class BenchRunner
{
    static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1);

    public static bool RunAll(IEnumerable<Benchmark> benchmarks, TextWriter output)
    {
        bool allWithin = true;
        foreach (var b in benchmarks)
        {
            b.Setup();
            try
            {
                // Warm up by count and by time, so the samples run the fully optimised code.
                int iteration = 0;
                long warmStart = Stopwatch.GetTimestamp();
                while (iteration < b.WarmUp || Stopwatch.GetElapsedTime(warmStart) < WarmUpTime) b.Run(iteration++);
                var samples = new double[b.Samples];
                long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < samples.Length; i++)
                {
                    long start = Stopwatch.GetTimestamp();
                    b.Run(iteration++);
                    samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                }
                double allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / (double)samples.Length;
                double mean = samples.Average();
                Array.Sort(samples);
                double median = samples[samples.Length / 2];
                double p99 = samples[Math.Min(samples.Length - 1, (int)Math.Ceiling(samples.Length * 0.99) - 1)];
                bool within = median <= b.Budget.MedianMs && p99 <= b.Budget.P99Ms && !(allocated > b.AllocationBudgetBytes) && !(mean > b.MeanBudgetMs);
                allWithin &= within;
                string meanShown = b.MeanBudgetMs is { } meanBudget ? $", mean {mean,8:0.000} ms (budget {meanBudget})" : "";
                string allocation = b.AllocationBudgetBytes is { } bytes ? $", allocated {allocated,7:0} B a run (budget {bytes})" : "";
                output.WriteLine($"{(within ? "ok  " : "OVER")} {b.Name,-44} median {median,8:0.000} ms (budget {b.Budget.MedianMs}), p99 {p99,8:0.000} ms (budget {b.Budget.P99Ms}){meanShown}{allocation}");
            }
            finally
            {
                b.Teardown();
            }
        }
        return allWithin;
    }
}
