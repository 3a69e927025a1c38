using System.Diagnostics;
using System.Globalization;
using PuzzleMuseum.Art;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum;

/// <summary>
/// "--layout-sheet DIR": every scene opened in its own window at each of the window sizes a
/// desktop player meets, a screenshot of each once it has settled, and one contact sheet a size,
/// so a reviewer sees the whole app in one picture per window shape, in the language of --lang when
/// given. It needs a display as large
/// as the widest window (under xvfb-run, a screen of at least 2600 x 1400).
/// </summary>
public static class LayoutSheet
{
    public static readonly (int Width, int Height)[] Sizes = [(540, 960), (1280, 720), (1920, 1080), (2560, 1080), (800, 600)];

    /// <summary>When each scene is shot: after the puzzle's splash and every game's entrance.</summary>
    const double ShotSeconds = 4.5;
    /// <summary>Windows open at once: each draws with software GL under a virtual display.</summary>
    const int AtOnce = 4;

    public static int Write(string dir, IReadOnlyList<string> scenes, string? language)
    {
        try
        {
            Directory.CreateDirectory(dir);
            var runs = Sizes.SelectMany(size => scenes.Select(scene => (size.Width, size.Height, Scene: scene))).ToList();
            Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = AtOnce }, run => Shoot(dir, run.Width, run.Height, run.Scene, language));
            foreach (var (w, h) in Sizes)
            {
                var shots = scenes.Select(s => (s, ShotPath(dir, w, h, s))).ToList();
                var sheet = Path.Combine(dir, $"layout_{w}x{h}.png");
                ScreenSheet.Write(sheet, w, h, shots, language != null ? $"{w} x {h}, {language}" : $"{w} x {h}");
                Console.WriteLine(sheet);
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"PuzzleMuseum: cannot write the layout sheets: {e.Message}");
            return 1;
        }
    }

    static string ShotPath(string dir, int width, int height, string scene) => Path.Combine(dir, $"{width}x{height}", scene + ".png");

    /// <summary>Runs this program on one scene in a window of that size, with a fresh store, and waits for its screenshot.</summary>
    static void Shoot(string dir, int width, int height, string scene, string? language)
    {
        var shot = ShotPath(dir, width, height, scene);
        Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
        var data = Path.Combine(Path.GetTempPath(), "puzzlemuseum-sheet-" + Guid.NewGuid().ToString("N"));
        var start = SelfStart();
        string at = ShotSeconds.ToString(CultureInfo.InvariantCulture);
        foreach (var arg in new[] { "--data-dir", data, "--scene", scene, "--window", $"{width}x{height}",
                     "--screenshot-at", $"{at}:{shot}", "--exit-after", (ShotSeconds + 0.5).ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        if (language != null)
        {
            start.ArgumentList.Add("--lang");
            start.ArgumentList.Add(language);
        }
        try
        {
            using var child = Process.Start(start);
            if (child == null) return;
            child.StandardOutput.ReadToEnd();
            child.WaitForExit();
            if (!File.Exists(shot)) Log.Warning($"layout sheet: no shot of {scene} at {width} x {height} ({child.StandardError.ReadToEnd().Trim()})");
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>This program again: its own launcher, or the dotnet host with this assembly.</summary>
    static ProcessStartInfo SelfStart()
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(LayoutSheet).Assembly.Location);
        return start;
    }
}
