/*
 * Feeds damaged files to the readers of the reminders, the host settings, the solver's pattern
 * table and the picture cache. Of builds a Reader for a name: it gets a good file, usually by
 * having the game's own writer make one, and pairs its bytes with an action that reads the file
 * and checks the result. The theory then overwrites that file with each content in turn, clears
 * the captured log, reads, and counts the warnings. The last test starts a whole app on a bad
 * reminders file.
 */
using PuzzleMuseum.Art.Pictures;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Host.Desktop;
using PuzzleMuseum.Game.Puzzle.Solver;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Solidity;

/// <summary>
/// Every file the game reads (its JSON, its ini, its binary caches), given mutants of a good one and
/// shapes no writer of the game makes: each reader gives a usable value or its defaults, with at most
/// one warning, and never throws. The players' pictures have their own fuzzing beside their decoder.
/// </summary>
public sealed class ReaderFuzzTests : StoreTest
{
    const int Mutants = 300;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each reader works in a
    /// directory of its own.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("pm-reader-fuzz-").FullName;

    public override void Dispose()
    {
        // The notifications are static and would go on pointing at the deleted directory in later
        // tests, so they are detached before it goes.
        LocalNotifications.UseDirectory(null);
        Directory.Delete(_dir, recursive: true);
        base.Dispose();
    }

    /// <summary>A reader: where its file is, a good file as the game writes it, and a read that checks what came back.</summary>
    sealed record Reader(string File, byte[] Good, Action Read);

    static readonly int[] TableHomes = [3];
    const string CachedPicture = "picture/fuzz";
    const int CachedSide = 16;

    Reader Of(string name)
    {
        switch (name)
        {
            case "reminders":
            {
                LocalNotifications.UseDirectory(_dir);
                LocalNotifications.Schedule([new(1, "开始 拼图", "t", "m", DateTime.UtcNow.AddDays(7)), new(2, "b", "t", "m", DateTime.UtcNow.AddDays(14))]);
                // The good bytes are taken from the disk below, so the schedule has to be written
                // out first.
                LocalNotifications.Flush();
                var file = Path.Combine(_dir, LocalNotifications.FileName);
                return new(file, File.ReadAllBytes(file), () =>
                {
                    // Setting the directory again makes the notifications take up the file as it
                    // now stands, not the list scheduled above.
                    LocalNotifications.UseDirectory(_dir);
                    Assert.All(LocalNotifications.Pending, n => Assert.True(n.Title != null && n.Ticker != null && n.Message != null));
                });
            }
            // The good file is written out by hand here; any content must still give a settings
            // object.
            case "host settings":
                return new(Path.Combine(_dir, DesktopHostSettings.FileName), "[host]\nvideo = 0\ncomment = 1\nui_type = 2\n"u8.ToArray(),
                    () => Assert.NotNull(DesktopHostSettings.Load(_dir)));
            case "solver table":
            {
                var table = PatternTable.Build(TableHomes);
                table.Write(_dir);
                var file = Path.Combine(_dir, table.FileName);
                return new(file, File.ReadAllBytes(file), () =>
                {
                    // Null means the table was refused, which is allowed. A table that is accepted
                    // must match the built one in full, so damage may not slip through as wrong
                    // distances.
                    if (PatternTable.Read(_dir, TableHomes) is { } read) Assert.Equal(table.Distances, read.Distances);
                });
            }
            default:
            {
                var cache = new PictureDiskCache(_dir, version: 1);
                // 16 x 16 pixels of 4 bytes make 1024 bytes; the cast wraps, so the values run
                // from 0 to 255 four times.
                var pixels = Enumerable.Range(0, CachedSide * CachedSide * 4).Select(i => (byte)i).ToArray();
                cache.Write(CachedPicture, CachedSide, CachedSide, pixels);
                var file = cache.FileOf(CachedPicture);
                return new(file, File.ReadAllBytes(file), () =>
                {
                    // Only the length is checked, so a mutant whose pixels changed may still be
                    // read.
                    if (cache.TryRead(CachedPicture, CachedSide, CachedSide) is { } read) Assert.Equal(pixels.Length, read.Length);
                });
            }
        }
    }

    public static TheoryData<string> Readers => ["reminders", "host settings", "solver table", "picture cache"];

    [Theory, MemberData(nameof(Readers))]
    public void Every_mutant_and_every_foreign_shape_reads_as_a_value_or_the_defaults_with_at_most_one_warning(string name)
    {
        var reader = Of(name);
        // Seeded from the name's length, 9 for "reminders", so a failing mutant number comes out
        // the same in the next run. A string's default hash code would differ between processes.
        var random = new Random(name.Length);
        // The good file comes first, then the 300 mutants, then the foreign shapes. The sequence
        // is lazy: each mutant is drawn from the random source as the loop reaches it.
        var contents = Enumerable.Range(0, Mutants).Select(i => ($"mutant {i}", Fuzz.Mutate(reader.Good, random)))
            .Prepend(("the good file", reader.Good)).Concat(Fuzz.Shapes());
        foreach (var (what, bytes) in contents)
        {
            File.WriteAllBytes(reader.File, bytes);
            // Cleared for each content, so the limit of one warning applies to a single read.
            Logged.Clear();
            try
            {
                reader.Read();
            }
            catch (Exception e)
            {
                // Wrapped so that the failure names the reader and the content that caused it.
                throw new Xunit.Sdk.XunitException($"{name}, {what}: {e}");
            }
            var warnings = Logged.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToList();
            Assert.True(warnings.Count <= 1, $"{name}, {what}: {string.Join(" | ", warnings)}");
            if (what == "the good file") Assert.Empty(warnings);
        }
    }

    [Fact]
    public void A_start_on_reminders_that_hold_a_null_plays_on_with_none_and_schedules_its_own()
    {
        File.WriteAllText(Path.Combine(_dir, LocalNotifications.FileName), "[null]");
        using var app = HeadlessApp.Start(new HeadlessOptions { DataDirectory = _dir, FirstScene = PuzzleMuseum.Game.Puzzle.PlayingScene.Name });
        app.Run(1);
        // The null entry is dropped with a warning, so the three pending reminders are those
        // scheduled during this run.
        Assert.Equal(3, LocalNotifications.Pending.Count);
        Assert.Contains(Logged, l => l.Level == LogLevel.Warning && l.Message.Contains("entry 0 is not a reminder"));
    }
}
