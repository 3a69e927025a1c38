/*
 * Tests how CommandLine.Parse turns arguments and environment variables into LaunchOptions, and
 * which message it gives on refusal. The environment is passed in as a lookup function, so results
 * do not depend on the machine running the tests. Parse here supplies an environment with just
 * HOME set; tests of the folder rules pass their own lookup to CommandLine.Parse.
 */
namespace PuzzleMuseum.EndToEnd.Tests;

public class CommandLineTests
{
    static readonly Func<string, string?> Home = name => name == "HOME" ? "/home/player" : null;

    static LaunchOptions Parse(params string[] args) => CommandLine.Parse(args, Home);

    [Fact]
    public void Every_option_is_read()
    {
        // Both ways of giving a value are mixed on purpose, "--scene=Showcase" and "--window
        // 800x600". The seed's "-7" must be taken as a value although it starts with a dash.
        var o = Parse("--data-dir", "/tmp/d", "--scene=Showcase", "--window", "800x600", "--fullscreen", "--lang", "KO",
            "--offline", "--screenshot-at", "1.5:/tmp/a.png", "--screenshot-at", "0:b.png", "--exit-after", "2", "--seed", "-7", "--fps",
            "--draw-every-frame", "--add-photo", "/tmp/p.jpg", "--add-photo=q.png");
        Assert.Equal("/tmp/d", o.DataDirectory);
        Assert.Equal("Showcase", o.Scene);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.True(o.FullScreen && o.Offline && o.LogFps && o.DrawEveryFrame);
        Assert.Equal("ko", o.Language);
        // A repeatable option collects its values in the order given. "1.5:/tmp/a.png" splits into
        // the time 1.5 and the path after the colon.
        Assert.Equal([new(1.5, "/tmp/a.png"), new(0, "b.png")], o.Screenshots);
        Assert.Equal(2.0, o.ExitAfterSeconds);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(["/tmp/p.jpg", "q.png"], o.AddPhotos);
    }

    [Fact]
    public void Defaults_follow_the_desktop_conventions()
    {
        var o = Parse();
        Assert.Equal("/home/player/.local/share/PuzzleMuseum", o.DataDirectory);
        Assert.Equal((540, 960), (o.Width, o.Height));
        Assert.Null(o.Scene);
        // XDG_DATA_HOME stands in for the whole .local/share path, so HOME is not needed when it
        // is set.
        Assert.Equal("/xdg/PuzzleMuseum", CommandLine.Parse([], n => n == "XDG_DATA_HOME" ? "/xdg" : null).DataDirectory);
        // A relative XDG folder is not valid and falls back to the home folder.
        Assert.Equal("/home/player/.local/share/PuzzleMuseum", CommandLine.Parse([], n => n switch { "XDG_DATA_HOME" => "rel", "HOME" => "/home/player", _ => null }).DataDirectory);
    }

    [Fact]
    public void Host_flags_are_read_and_absent_ones_stay_unset()
    {
        var o = Parse("--host-video", "1", "--host-comment", "0", "--host-ui-type", "3", "--host-interstitials", "1");
        Assert.Equal((1, 0, 3, 1), (o.HostVideo, o.HostComment, o.HostUiType, o.HostInterstitials));
        // An absent flag is null, not 0: "--host-comment 0" above is a choice the caller made and
        // has to stay distinguishable.
        var none = Parse();
        Assert.Equal((null, null, null, null), (none.HostVideo, none.HostComment, none.HostUiType, none.HostInterstitials));
        Assert.Contains("--host-interstitials 0|1", CommandLine.Help);
    }

    [Fact]
    public void Sheet_folders_and_the_cache_folder_are_read()
    {
        var o = Parse("--art-sheet", "art", "--sound-sheet", "wav", "--data-dir", "/d");
        // An explicit data folder takes the cache along as its subfolder. Without one,
        // XDG_CACHE_HOME decides, then .cache under HOME.
        Assert.Equal(("art", "wav", "/d/cache"), (o.ArtSheetDirectory, o.SoundSheetDirectory, o.CacheDirectory));
        Assert.Equal("/xdg/PuzzleMuseum", CommandLine.Parse([], n => n == "XDG_CACHE_HOME" ? "/xdg" : null).CacheDirectory);
        Assert.Equal("/home/player/.cache/PuzzleMuseum", CommandLine.Parse([], n => n == "HOME" ? "/home/player" : null).CacheDirectory);
    }

    [Fact]
    public void The_version_and_the_icon_folder_are_read_and_every_host_option_is_explained()
    {
        var o = Parse("--version", "--write-icons", "icons");
        Assert.True(o.Version);
        Assert.Equal("icons", o.IconThemeDirectory);
        // The part after the plus sign is cut to its first 12 characters; a version without a plus
        // sign comes back unchanged.
        Assert.Equal("1.0.0 (commit 0123456789ab)", AppVersion.Describe("1.0.0+0123456789abcdef0123"));
        Assert.Equal("1.0.0", AppVersion.Describe("1.0.0"));
        Assert.Contains("2 hides it", CommandLine.Help);
        // Spaces around the code are trimmed and its case is folded before it is matched.
        Assert.Equal("ko", Parse("--lang", " Ko ").Language);
    }

    /// <summary>
    /// The first string is how the message must start; the rest are the arguments. "--scene --fps"
    /// shows that a following option is not swallowed as a value. "10x960" is well formed and still
    /// refused, so the window size has a lower bound as well as a format.
    /// </summary>
    [Theory]
    [InlineData("unknown option --bogus", "--bogus")]
    [InlineData("unexpected argument 'stray'", "stray")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--scene needs a value", "--scene", "--fps")]
    [InlineData("--window wants", "--window", "540")]
    [InlineData("--window wants", "--window", "10x960")]
    [InlineData("--window wants", "--window", "-540x960")]
    [InlineData("--lang wants one of the languages the game has texts in (zh, ko, en)", "--lang", "chinese")]
    [InlineData("--lang wants one of", "--lang", "xx")]
    [InlineData("--lang wants one of", "--lang", "")]
    [InlineData("--host-video wants 0 or 1", "--host-video", "2")]
    [InlineData("--host-ui-type wants a whole number", "--host-ui-type", "-1")]
    [InlineData("--screenshot-at wants SECONDS:PATH", "--screenshot-at", "shot.png")]
    [InlineData("--screenshot-at wants a number", "--screenshot-at", "soon:shot.png")]
    [InlineData("--exit-after wants a number of seconds above 0", "--exit-after", "0")]
    [InlineData("--seed wants a whole number", "--seed", "1.5")]
    [InlineData("--fps takes no value", "--fps=1")]
    [InlineData("--add-photo needs a value", "--add-photo")]
    [InlineData("--version takes no value", "--version=1")]
    public void Bad_arguments_are_refused_with_a_reason(string reason, params string[] args)
    {
        // Throws wants this exact type, so a FormatException escaping from a number parser would
        // fail the case. Comparing just the start lets the message go on with details.
        var e = Assert.Throws<CommandLineException>(() => Parse(args));
        Assert.StartsWith(reason, e.Message);
    }
}
