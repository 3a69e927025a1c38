using System.Globalization;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>
/// The puzzle played in the real window by the display's own key and mouse events, as a new player
/// would: the map, a museum, a hall, a picture solved by the best-move hint, "地图" back to the map,
/// and the quit question. The screen after each step is kept and compared with the one before.
/// </summary>
public class PuzzleJourneyWindowTests
{
    /// <summary>A frame is kept every quarter second; the driver takes the newest finished one after each step.</summary>
    const double ShotEvery = 0.25, ShotsUntil = 45;

    /// <summary>The end pop-up's "地图" in window pixels at 540 x 960: (170, -252) canvas units from the centre, at 0.75 px a unit.</summary>
    const string MapButton = "398 669";

    /// <summary>Screens that the player sees as different differ by more than this in mean luminance; the same screen again by less.</summary>
    const float Changed = 0.02f, Same = 0.02f;

    [Fact]
    public void Map_museum_hall_picture_solved_by_hints_then_the_map_button_shows_the_map_and_one_question_quits()
    {
        using var dir = new TempFolder();
        var shots = Directory.CreateDirectory(dir.File("shots")).FullName;
        var log = dir.File("game.log");
        // Three hints cost a key; a fresh player has none.
        // The player has seen the puzzle's controls hint, so that the first map and the later one compare.
        using (var store = SqlitePreferenceStore.Open(dir.Path).Store)
        {
            store.Set("Game_Key_Total", PreferenceKind.Int, 5);
            store.Set(SceneHelp.HintShownKeyPrefix + PlayingScene.Name, PreferenceKind.Int, 1);
        }

        var args = new List<string> { "--data-dir", dir.Path, "--window", "540x960", "--seed", "1", "--exit-after", "50" };
        for (int i = 0; i * ShotEvery <= ShotsUntil; i++)
            args.AddRange(["--screenshot-at", string.Create(CultureInfo.InvariantCulture, $"{0.5 + i * ShotEvery}:{Path.Combine(shots, $"s{i:000}.png")}")]);

        var driver = string.Join('\n',
            $"shots='{shots}'; log='{log}'; out='{dir.Path}'",
            // The second newest frame: the newest may still be being written.
            "keep() { cp \"$(ls \"$shots\"/s*.png | tail -2 | head -1)\" \"$out/$1.png\"; }",
            "press() { xdotool key --window $WINDOW \"$1\"; }",
            "seen() { grep -c \"$1\" \"$log\" 2>/dev/null || true; }",
            "while [ ! -s \"$shots/s002.png\" ]; do sleep 0.05; done; keep start",
            "press space; sleep 1.5; keep map",
            "press Return; sleep 1.5; keep halls",
            "press Return; sleep 1.5; keep list",
            "press Return; sleep 1.5; keep play",
            "press Return; sleep 0.8",
            // Each round: ask for the best slide (paying a key at the asking when no hint is left), then press the key the log names.
            "for round in 1 2 3 4 5 6 7 8; do",
            "  [ \"$(seen 'picture solved')\" -gt 0 ] && break",
            "  before=$(seen 'best next slide'); press h; sleep 0.7",
            "  [ \"$(seen 'best next slide')\" -gt \"$before\" ] || { press Return; sleep 0.8; }",
            "  key=$(grep 'best next slide' \"$log\" | tail -1 | sed 's/.*by the key //'); press \"$key\"; sleep 0.5",
            "done",
            "for i in $(seq 60); do [ \"$(seen 'end pop-up opens')\" -gt 0 ] && break; sleep 0.1; done; sleep 2; keep end",
            $"xdotool mousemove --window $WINDOW {MapButton} sleep 0.1 click 1; sleep 1.8; keep map2",
            "press Escape; sleep 1; keep quit; press Return");

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var run = GameProcess.RunInWindowDrivenLogged(driver, log, [.. args]);
        clock.Stop();

        var output = run.Output + run.Errors;
        Assert.True(run.ExitCode == 0, output);
        Assert.Contains("picture solved in", output);
        // One question: the quit pop-up's answer ends the game, long before its 50 s are out.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(45), $"the game did not quit on the quit pop-up's answer ({clock.Elapsed.TotalSeconds:0} s)");
        var screens = new[] { "start", "map", "halls", "list", "play", "end", "map2", "quit" }.ToDictionary(n => n, n => Screenshot.Load(dir.File(n + ".png")));
        foreach (var (from, to) in new[] { ("start", "map"), ("map", "halls"), ("halls", "list"), ("list", "play"), ("play", "end"), ("end", "map2"), ("map2", "quit") })
        {
            float d = screens[from].Difference(screens[to]);
            Assert.True(d > Changed, $"the screen did not change from '{from}' to '{to}' (difference {d:F3})");
        }
        float again = screens["map"].Difference(screens["map2"]);
        Assert.True(again < Same, $"after \"地图\" the screen is not the museum map (difference {again:F3} from the first map)");
        // The end pop-up and the quit question darken what is behind them.
        float Mean(Screenshot s) => s.Share(0, 0, s.Width, s.Height, c => Screenshot.Luminance(c) < 0.35f);
        Assert.True(Mean(screens["quit"]) > Mean(screens["map2"]), "the quit question does not cover the map");
    }
}
