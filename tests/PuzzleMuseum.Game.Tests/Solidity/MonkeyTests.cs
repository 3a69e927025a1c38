using PuzzleMuseum.Engine;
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

    [Theory, MemberData(nameof(Scenes))]
    public void Random_play_breaks_nothing(string scene)
    {
        var dir = Directory.CreateTempSubdirectory("pm-monkey-").FullName;
        try
        {
            var monkey = new Monkey(Seed ^ scene.GetHashCode(StringComparison.Ordinal));
            int played = 0;
            // The back key may quit the app; it starts again on the same data, as a player would.
            while (played < Inputs)
            {
                using var app = HeadlessApp.Start(new HeadlessOptions { DataDirectory = dir, FirstScene = scene, Seed = Seed, VideoFlag = 1, CommentFlag = 1 });
                int before = monkey.Played;
                monkey.Play(app, Inputs - played);
                played += Math.Max(1, monkey.Played - before);
                output.WriteLine($"{monkey.Played} inputs played, the last in '{app.SceneName}'{(Application.IsQuitting ? ", which quit" : "")}");
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
