using System.Diagnostics;
using Xunit.Abstractions;

namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>
/// "./run install" and "./run uninstall" in a scratch home: the program, the command, the menu entry
/// and the icons land where the desktop looks, and the uninstall takes away exactly what the install
/// wrote, the player's progress kept. And "./run" runs the game where it was called from.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class InstallTests(ITestOutputHelper output)
{
    const string Command = "puzzle-museum";
    static readonly int[] IconSizes = [48, 64, 96, 128, 192, 256, 512];

    [Theory]
    [InlineData("--prefix", "scratch-prefix")]
    [InlineData]
    public void Install_puts_the_game_on_the_desktop_and_uninstall_takes_away_exactly_that(params string[] prefix)
    {
        BuildOnce();
        using var scratch = new TempFolder();
        var home = Directory.CreateDirectory(scratch.File("home")).FullName;
        var data = scratch.File("data");
        var progress = Path.Combine(data, "PuzzleMuseum", "prefs.db");
        Directory.CreateDirectory(Path.GetDirectoryName(progress)!);
        File.WriteAllText(progress, "the player's progress");
        var before = Tree(scratch.Path);

        // A relative prefix is the caller's: the test calls from the scratch folder.
        var install = RunScript(scratch.Path, home, data, ["install", .. prefix]);
        Assert.True(install.ExitCode == 0, install.Errors);
        string share = prefix.Length > 0 ? scratch.File("scratch-prefix/share") : data;
        string bin = prefix.Length > 0 ? scratch.File("scratch-prefix/bin") : Path.Combine(home, ".local", "bin");
        Assert.True(File.Exists(Path.Combine(share, "PuzzleMuseum", "app", "PuzzleMuseum.dll")), install.Errors);

        var launcher = Path.Combine(bin, Command);
        Assert.True((File.GetUnixFileMode(launcher) & UnixFileMode.UserExecute) != 0, "the command cannot be run");
        var version = Run(launcher, ["--version"], scratch.Path, _ => { });
        Assert.True(version.ExitCode == 0 && version.Output.StartsWith("PuzzleMuseum 1.", StringComparison.Ordinal), version.Output + version.Errors);

        var entry = Path.Combine(share, "applications", Command + ".desktop");
        var lines = File.ReadAllLines(entry);
        Assert.Contains($"Exec=\"{launcher}\"", lines);
        Assert.Contains($"Icon={Command}", lines);
        Validate(entry);
        foreach (var size in IconSizes)
            Assert.Equal((size, size), PngSize(Path.Combine(share, "icons", "hicolor", $"{size}x{size}", "apps", Command + ".png")));

        var uninstall = RunScript(scratch.Path, home, data, ["uninstall", .. prefix]);
        Assert.True(uninstall.ExitCode == 0, uninstall.Errors);
        Assert.Equal(before, Tree(scratch.Path));
        Assert.Equal("the player's progress", File.ReadAllText(progress));
    }

    [Fact]
    public void Run_resolves_the_games_paths_against_the_callers_folder()
    {
        BuildOnce();
        using var caller = new TempFolder();
        var run = Run(Path.Combine(Repository, "run"), ["--write-icons", "icons"], caller.Path, _ => { });
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal((48, 48), PngSize(caller.File($"icons/48x48/apps/{Command}.png")));
        Assert.False(Directory.Exists(Path.Combine(Repository, "icons")), "the icons went into the repository");
    }

    void Validate(string entry)
    {
        var validator = GameProcess.FindOnPath("desktop-file-validate");
        if (validator == null)
        {
            output.WriteLine("desktop-file-validate is missing (Debian's desktop-file-utils; ./run test installs it): the menu entry was not validated");
            return;
        }
        var check = Run(validator, [entry], Path.GetTempPath(), _ => { });
        Assert.True(check.ExitCode == 0 && check.Output.Trim() == "", check.Output + check.Errors);
    }

    static readonly object _built = new();
    static bool _isBuilt;

    /// <summary>
    /// Builds the game as "./run" does, in this environment: the runs in a scratch home then find it
    /// built (a build there would look for the package feed's settings in an empty home).
    /// </summary>
    static void BuildOnce()
    {
        lock (_built)
        {
            if (_isBuilt) return;
            var build = Run(Path.Combine(Repository, "run"), ["build"], Repository, _ => { });
            Assert.True(build.ExitCode == 0, build.Errors);
            _isBuilt = true;
        }
    }

    static GameProcess.Result RunScript(string caller, string home, string data, string[] args) =>
        Run(Path.Combine(Repository, "run"), args, caller, info =>
        {
            info.Environment["HOME"] = home;
            info.Environment["XDG_DATA_HOME"] = data;
            info.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, ".config");
            info.Environment["XDG_CACHE_HOME"] = Path.Combine(home, ".cache");
            info.Environment["XDG_STATE_HOME"] = Path.Combine(home, ".local", "state");
        });

    static GameProcess.Result Run(string program, string[] args, string folder, Action<ProcessStartInfo> adjust) =>
        GameProcess.Run(program, args, info =>
        {
            info.WorkingDirectory = folder;
            adjust(info);
        });

    /// <summary>Every file and folder under <paramref name="root"/>, with each file's content.</summary>
    static List<string> Tree(string root) =>
        Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories)
            .Select(p => Directory.Exists(p) ? Path.GetRelativePath(root, p) + "/" : $"{Path.GetRelativePath(root, p)}: {File.ReadAllText(p)}")
            .Order(StringComparer.Ordinal).ToList();

    static (int, int) PngSize(string file)
    {
        var header = File.ReadAllBytes(file).AsSpan(0, 24);
        Assert.True(header[1..4].SequenceEqual("PNG"u8), $"{file} is not a PNG");
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..]), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..]));
    }

    /// <summary>The clone these tests were built in: the first folder above them that holds "run".</summary>
    static string Repository { get; } = FindRepository();

    static string FindRepository()
    {
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at != null; at = at.Parent)
            if (File.Exists(Path.Combine(at.FullName, "run")) && File.Exists(Path.Combine(at.FullName, "PuzzleMuseum.sln")))
                return at.FullName;
        throw new InvalidOperationException($"no clone with ./run above {AppContext.BaseDirectory}");
    }
}
