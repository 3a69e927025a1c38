using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Bench;

/// <summary>The game's preference calls against a real store file in a temporary folder.</summary>
public abstract class PreferenceBenchmark : Benchmark
{
    // A few dozen keys, as a game keeps: each write replaces an existing row.
    protected const int Keys = 50;
    protected static readonly string[] KeyNames = Enumerable.Range(0, Keys).Select(i => "Museum_Get_Star" + i).ToArray();

    string? _directory;

    // Enough samples that the log's periodic checkpoints show in the 99th percentile.
    public override int Samples => 5000;
    public override int WarmUp => 200;

    public override void Setup()
    {
        _directory = Directory.CreateTempSubdirectory("prefs-bench-").FullName;
        PlayerPrefs.Use(SqlitePreferenceStore.Open(_directory).Store);
        for (int i = 0; i < Keys; i++) PlayerPrefs.SetInt(KeyNames[i], i);
    }

    public override void Teardown()
    {
        PlayerPrefs.Use(new MemoryPreferenceStore());
        if (_directory != null) Directory.Delete(_directory, recursive: true);
    }
}

public sealed class PreferenceWriteBenchmark : PreferenceBenchmark
{
    public override string Name => "stored preference: one write";
    public override (double MedianMs, double P99Ms) Budget => (0.2, 2.0);

    public override void Run(int iteration)
    {
        if (!PlayerPrefs.SetInt(KeyNames[iteration % Keys], iteration))
            throw new InvalidOperationException("the store refused a write");
    }
}

public sealed class PreferenceReadBenchmark : PreferenceBenchmark
{
    public override string Name => "stored preference: one read";
    public override (double MedianMs, double P99Ms) Budget => (0.01, 0.05);

    int _sum;

    public override void Run(int iteration) => _sum += PlayerPrefs.GetInt(KeyNames[iteration % Keys]);
}
