using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Knife;
using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Game.Games.Stack;
using PuzzleMuseum.Game.Games.Stick;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Solidity;

/// <summary>
/// Random play over every registered scene: nothing throws and the invariants hold after every
/// input. Short here; MONKEY_INPUTS and MONKEY_SEED make it the long run.
/// </summary>
public class MonkeyTests(Xunit.Abstractions.ITestOutputHelper output)
{
    const int ShortInputs = 150;

    static int Inputs => int.TryParse(Environment.GetEnvironmentVariable("MONKEY_INPUTS"), out var n) && n > 0 ? n : ShortInputs;
    static int Seed => int.TryParse(Environment.GetEnvironmentVariable("MONKEY_SEED"), out var s) ? s : 20261224;

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        using (var app = HeadlessApp.Start())
            foreach (var name in SceneManager.RegisteredNames.Where(n => n != HeadlessApp.BlankScene).Order(StringComparer.Ordinal)) data.Add(name);
        return data;
    }

    /// <summary>Wallets and counters a long-time player (or an edit) leaves at the top, and best scores with them.</summary>
    static readonly (string Key, int Value)[] FullCounts =
    [
        ("Coin", int.MaxValue), ("apple", int.MaxValue), (ProgressKeys.KeyTotal, int.MaxValue - 1), (ProgressKeys.KeyTotalNoChange, int.MaxValue),
        (ProgressKeys.MoveTotal, int.MaxValue - 3), (Game2Manager.HighScoreKey, int.MaxValue), (ScoreHandler.HighScoreKey, int.MaxValue),
        (DataManager.HighScoreKey, int.MaxValue), (PuzzleMuseum.Game.Games.Stick.Movement.LastSavedScoreKey, int.MaxValue), (PlayerMovment.HighScoreKey, int.MaxValue),
    ];

    [Theory, MemberData(nameof(Scenes))]
    public void Random_play_breaks_nothing(string scene) => Play(scene, full: false);

    [Theory, MemberData(nameof(Scenes))]
    public void Random_play_from_full_wallets_and_counters_keeps_them_within_bounds(string scene) => Play(scene, full: true);

    void Play(string scene, bool full)
    {
        var dir = Directory.CreateTempSubdirectory("pm-monkey-").FullName;
        try
        {
            var monkey = new Monkey(Seed ^ scene.GetHashCode(StringComparison.Ordinal) ^ (full ? 1 : 0));
            int played = 0, resets = 0;
            // The back key may quit the app; it starts again on the same data, as a player would.
            while (played < Inputs)
            {
                using var app = HeadlessApp.Start(new HeadlessOptions { DataDirectory = dir, FirstScene = scene, Seed = Seed, VideoFlag = 1, CommentFlag = 1 });
                if (full && played == 0)
                    foreach (var (key, value) in FullCounts) app.SetInt(key, value);
                int before = monkey.Played;
                monkey.Play(app, Inputs - played);
                played += Math.Max(1, monkey.Played - before);
                output.WriteLine($"{monkey.Played} inputs played, the last in '{app.SceneName}'{(Application.IsQuitting ? ", which quit" : "")}; longest frame {monkey.LongestFrame.TotalMilliseconds:0} ms");
                // A reset of the progress asked in the settings empties the wallets on purpose: they are filled again.
                if (full && Directory.GetFiles(dir, "prefs.backup-*").Length is var backups && backups > resets)
                {
                    resets = backups;
                    foreach (var (key, value) in FullCounts) app.SetInt(key, value);
                    continue;
                }
                // Prices are small beside a full wallet: one that fell far was lost, not spent.
                if (full) Assert.True(GlobalValue.Coin > int.MaxValue / 2, $"the full coin wallet fell to {GlobalValue.Coin}");
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
