using System.Diagnostics;

namespace PuzzleMuseum.EndToEnd.Tests;

/// <summary>Runs the built executable (copied beside the tests), in a virtual X server when it needs a window.</summary>
internal static class GameProcess
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result RunInWindow(params string[] args) => RunInWindowWith(_ => { }, args);

    /// <summary>As <see cref="RunInWindow"/>, the process first adjusted by <paramref name="adjust"/> (its environment, say).</summary>
    public static Result RunInWindowWith(Action<ProcessStartInfo> adjust, params string[] args)
    {
        var xvfb = FindOnPath("xvfb-run")
            ?? throw new Xunit.Sdk.XunitException("xvfb-run is not installed: install the Debian packages xvfb and xauth (./run test does)");
        return Run(xvfb, ["-a", "-s", "-screen 0 1280x1024x24", "dotnet", Executable, .. args], adjust);
    }

    /// <summary>As <see cref="RunInWindow"/>, as another user when <paramref name="user"/> is given (the tests must run as root for that).</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static Result RunInWindowAs(string? user, params string[] args)
    {
        if (user == null) return RunInWindow(args);
        var xvfb = FindOnPath("xvfb-run")
            ?? throw new Xunit.Sdk.XunitException("xvfb-run is not installed: install the Debian packages xvfb and xauth (./run test does)");
        string[] window = [xvfb, "-a", "-s", "-screen 0 1280x1024x24", "dotnet", Executable, .. args];
        // The other user gets a home of its own for the runtime's and the X server's files.
        var home = Directory.CreateTempSubdirectory("pm-home-").FullName;
        try
        {
            // 0x1FF is octal 777. The temporary folder is created for its owner alone, so the
            // other user could not enter it otherwise.
            File.SetUnixFileMode(home, (UnixFileMode)0x1FF);
            // setpriv comes first, so the X server changes user along with the game. Clearing the
            // groups keeps root's supplementary groups from granting access.
            return Run("setpriv", ["--reuid=" + user, "--regid=nogroup", "--clear-groups", "env", "HOME=" + home, "DOTNET_CLI_HOME=" + home, .. window], _ => { });
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>
    /// As <see cref="RunInWindow"/>, with a shell script run beside the game in the same display, once
    /// its window is up (its id in $WINDOW): the script drives it with xdotool as a player would.
    /// </summary>
    public static Result RunInWindowDriven(string driver, params string[] args) => Driven(driver, log: null, args);

    /// <summary>As <see cref="RunInWindowDriven"/>, the game's output also written to <paramref name="log"/> as it comes, for the script to follow.</summary>
    public static Result RunInWindowDrivenLogged(string driver, string log, params string[] args) => Driven(driver, log, args);

    static Result Driven(string driver, string? log, string[] args)
    {
        var xvfb = FindOnPath("xvfb-run")
            ?? throw new Xunit.Sdk.XunitException("xvfb-run is not installed: install the Debian packages xvfb and xauth (./run test does)");
        if (FindOnPath("xdotool") == null)
            throw new Xunit.Sdk.XunitException("xdotool is not installed: install the Debian package xdotool (./run test does)");
        var game = string.Join(' ', ((string[])["dotnet", Executable, .. args]).Select(Quoted));
        if (log != null) game += $" > >(tee {Quoted(log)}) 2>&1";
        var script = $"{game} & game=$!; WINDOW=$(xdotool search --sync --onlyvisible --name PuzzleMuseum | head -1); export WINDOW; {driver}; wait $game";
        return Run(xvfb, ["-a", "-s", "-screen 0 1280x1024x24", "bash", "-c", script], _ => { });
    }

    static string Quoted(string word) => "'" + word.Replace("'", "'\\''") + "'";

    /// <summary>
    /// The caller's adjust runs last before the start, with the arguments already filled in.
    /// </summary>
    public static Result RunHeadless(string[] args, Action<ProcessStartInfo> adjust) => Run("dotnet", [Executable, .. args], adjust);

    /// <summary>Starts the game in a virtual X server and hands each line it prints to <paramref name="onLine"/>.</summary>
    public static Process StartInWindow(IEnumerable<string> args, Action<string> onLine)
    {
        var xvfb = FindOnPath("xvfb-run")
            ?? throw new Xunit.Sdk.XunitException("xvfb-run is not installed: install the Debian packages xvfb and xauth (./run test does)");
        var info = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in (string[])["-a", "-s", "-screen 0 1280x1024x24", "dotnet", Executable, .. args]) info.ArgumentList.Add(a);
        var p = new Process { StartInfo = info };
        // Lines arrive on a background thread, so onLine must guard what it shares with the test.
        // Null marks the end of the stream.
        p.OutputDataReceived += (_, e) => { if (e.Data != null) onLine(e.Data); };
        // Errors are dropped but still read, because a full pipe would block the game.
        p.ErrorDataReceived += (_, _) => { };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    static string Executable => Path.Combine(AppContext.BaseDirectory, "PuzzleMuseum.dll");

    public static Result Run(string program, IEnumerable<string> args, Action<ProcessStartInfo> adjust)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        adjust(info);
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new Xunit.Sdk.XunitException($"the game did not exit within {Timeout.TotalSeconds} s: {errors.Result}");
        }
        return new Result(p.ExitCode, output.Result, errors.Result);
    }

    public static string? FindOnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, tool)).FirstOrDefault(File.Exists);
}

/// <summary>A folder for one run's data and screenshots, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("pm-e2e-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // An IOException during clean-up does not fail a test, but missing rights still surface.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
