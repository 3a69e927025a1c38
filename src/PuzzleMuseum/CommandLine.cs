/*
 * Turns the process's arguments and an environment lookup into one LaunchOptions, or throws a
 * CommandLineException at the first argument it cannot use. Parse walks the arguments from left to
 * right: Split takes a name apart from an attached value, the matching case fetches and checks the
 * value, and what was not given gets its default once the loop is done. Values are checked for
 * form and range only, so folders, scenes and photo files are passed on without being looked up.
 * The environment comes in as a delegate, which lets a caller supply its own variables; only the
 * home folder falls back to the real system.
 */
using System.Globalization;
using PuzzleMuseum.Desktop;
using PuzzleMuseum.Desktop.Capture;
using PuzzleMuseum.Game.Locale;

namespace PuzzleMuseum;

/// <summary>A command line that cannot be run: the message says which argument and why.</summary>
public sealed class CommandLineException(string message) : Exception(message);

/// <summary>What one start of the game asked for.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// Taken as typed from --data-dir, or built from the environment; parsing neither creates it
    /// nor makes it absolute.
    /// </summary>
    public required string DataDirectory { get; init; }
    /// <summary>Where generated pictures are kept between runs.</summary>
    public required string CacheDirectory { get; init; }
    /// <summary>
    /// Null when not asked for. The name is not checked while parsing, so "list" arrives here like
    /// any other.
    /// </summary>
    public string? Scene { get; init; }
    /// <summary>
    /// Parse sets width and height together, each from 64 to 16384; an initializer elsewhere is not
    /// held to that range.
    /// </summary>
    public int Width { get; init; } = DesktopOptions.DefaultWidth;
    public int Height { get; init; } = DesktopOptions.DefaultHeight;
    public bool FullScreen { get; init; }
    /// <summary>
    /// Null when --lang was absent, which leaves the choice to the settings or the desktop;
    /// otherwise a trimmed, lower-case code found in AppLanguage.All.
    /// </summary>
    public string? Language { get; init; }
    public bool Offline { get; init; }
    /// <summary>
    /// In the order given on the command line, not sorted by time, with repeated requests kept.
    /// </summary>
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];
    /// <summary>Photo files to take into the album before the game starts.</summary>
    public IReadOnlyList<string> AddPhotos { get; init; } = [];
    /// <summary>
    /// Null means no time limit was asked for; a parsed value is finite and above 0.
    /// </summary>
    public double? ExitAfterSeconds { get; init; }
    /// <summary>
    /// Null means no seed was given, which differs from a seed of 0; negative seeds are valid too.
    /// </summary>
    public int? Seed { get; init; }
    public bool LogFps { get; init; }
    public bool DrawEveryFrame { get; init; }
    /// <summary>Draw each frame drawn in part again whole and log where the two differ.</summary>
    public bool CheckRedraws { get; init; }
    /// <summary>Plays by itself with random input from this seed, across every scene (soak and kill runs).</summary>
    public int? AutoplaySeed { get; init; }
    /// <summary>
    /// Only a flag: the remaining arguments are still checked, so "--help --bogus" throws instead
    /// of giving options with Help set.
    /// </summary>
    public bool Help { get; init; }
    /// <summary>Print the version and the commit it was built from, then quit.</summary>
    public bool Version { get; init; }
    /// <summary>
    /// Null when the option was absent, so a reader can tell "not said" from an explicit 0; the
    /// same goes for the other host settings.
    /// </summary>
    public int? HostVideo { get; init; }
    public int? HostComment { get; init; }
    /// <summary>
    /// Any whole number from 0 up; there is no upper limit besides that of int.
    /// </summary>
    public int? HostUiType { get; init; }
    public int? HostInterstitials { get; init; }
    /// <summary>Write the museums' and the interface kit's contact sheets into this folder, then quit.</summary>
    public string? ArtSheetDirectory { get; init; }
    /// <summary>Write every sound as a WAV file into this folder, then quit.</summary>
    public string? SoundSheetDirectory { get; init; }
    /// <summary>Write the game's icon at every size of an icon theme into this folder, then quit.</summary>
    public string? IconThemeDirectory { get; init; }
    /// <summary>Where "--layout-sheet" writes every scene's screenshot at each window size, and a sheet a size.</summary>
    public string? LayoutSheetDirectory { get; init; }
}

/// <summary>Parses the game's arguments ("--name value" or "--name=value").</summary>
public static class CommandLine
{
    /// <summary>
    /// Kept by hand beside the switch in Parse: a new option needs a case there, a property in
    /// LaunchOptions, and its place both here and in Help.
    /// </summary>
    public const string Usage =
        "usage: PuzzleMuseum [--data-dir DIR] [--scene NAME] [--window WxH] [--fullscreen] [--lang zh|ko|en] " +
        "[--host-video 0|1] [--host-comment 0|1] [--host-ui-type N] [--host-interstitials 0|1] [--offline] [--screenshot-at SECONDS:PATH]... " +
        "[--add-photo PATH] [--exit-after SECONDS] [--seed N] [--fps] [--draw-every-frame] [--check-redraws] [--autoplay SEED] [--art-sheet DIR] [--sound-sheet DIR] [--write-icons DIR] [--layout-sheet DIR] [--version] [--help]";

    /// <summary>
    /// The first of the two empty lines ends the usage line and the second leaves a gap before the
    /// list. The closing quotes' indentation is stripped from every line. Nothing is interpolated,
    /// so figures such as 540x960 must be changed by hand along with the constants they describe.
    /// </summary>
    public const string Help = Usage + """


        --data-dir DIR              where the progress store, your own pictures (DIR/pictures) and the
                                    cache (DIR/cache) live (default: $XDG_DATA_HOME/PuzzleMuseum or
                                    ~/.local/share/PuzzleMuseum, cache in $XDG_CACHE_HOME/PuzzleMuseum)
        --scene NAME                start in that scene; "--scene list" lists every scene with
                                    what it shows
        --window WxH                window size in pixels (default 540x960)
        --fullscreen                start in full screen (F11 toggles it)
        --lang CODE                 the language shown for this run: zh (Chinese, the game's own),
                                    ko (Korean) or en (English); default: the one chosen in the
                                    settings, else the desktop's (LANG), else Chinese
        --host-video 0|1            whether the host offers rewarded videos
        --host-comment 0|1          whether the host asks for ratings
        --host-ui-type N            the interface type the host answers: 1 (the default) shows the
                                    puzzle's more-games button, the way to the hub of five mini-games,
                                    2 hides it, any other number leaves it as it was
        --host-interstitials 0|1    whether the host shows its interstitial ad card after a game
                                    over or a solve (default 0: it shows nothing; also
                                    "interstitials = 1" in DIR/host.ini)
        --offline                   the network counts as unreachable
        --screenshot-at S:PATH      write a PNG of the frame drawn at S seconds (repeatable)
        --add-photo PATH            take a PNG or JPEG photo into the album "我的相册" (DIR/photos;
                                    repeatable); one that cannot be played is refused with the reason
        --exit-after SECONDS        quit after that much game time
        --seed N                    seed the random source for a repeatable run
        --fps                       log the frame rate once a second
        --draw-every-frame          draw every frame even when nothing on screen changed (to
                                    measure what drawing costs)
        --check-redraws             draw each frame drawn in part again whole and log where the
                                    two pictures differ (to test the partial redraw; slow)
        --autoplay SEED             play by itself with random taps, drags, keys and host answers,
                                    moving through every scene; prints "autoplay tick N" each time
                                    its counter is stored (for soak and kill runs; use a spare --data-dir)
        --art-sheet DIR             write contact sheets of every picture and of the interface kit, then quit
        --sound-sheet DIR           write every sound as a WAV file and a table of their levels
                                    (levels.tsv), then quit
        --write-icons DIR           write the game's icon at every size of an icon theme
                                    (DIR/48x48/apps/puzzle-museum.png ... 512x512), then quit
        --version                   print the version and the commit it was built from
        --layout-sheet DIR          open every scene at 540x960, 1280x720, 1920x1080, 2560x1080
                                    and 800x600, write a screenshot of each and one contact sheet
                                    a size (needs a display that large: xvfb-run -s "-screen 0
                                    2600x1400x24"), then quit; with --lang, in that language
        --help                      show this text
        """;

    /// <summary>Smallest window that still shows a screen; the largest is what a display can hold.</summary>
    const int MinWindowSide = 64;
    const int MaxWindowSide = 16384;

    /// <summary>
    /// A single-valued option given twice keeps its last value, while --screenshot-at and
    /// --add-photo add up. The environment is asked only when --data-dir is absent, and may answer
    /// null for a variable that is not set.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        string? dataDir = null, scene = null, language = null;
        int width = DesktopOptions.DefaultWidth, height = DesktopOptions.DefaultHeight;
        bool fullScreen = false, offline = false, fps = false, drawEveryFrame = false, checkRedraws = false, help = false, version = false;
        double? exitAfter = null;
        int? seed = null, hostVideo = null, hostComment = null, hostUiType = null, hostInterstitials = null, autoplay = null;
        var shots = new List<ScreenshotRequest>();
        var photos = new List<string>();
        string? artSheet = null, soundSheet = null, icons = null, layoutSheet = null;

        // Value() also moves i forward when it takes the following argument, so that argument is
        // not read again as an option.
        for (int i = 0; i < args.Count; i++)
        {
            var (name, inline) = Split(args[i]);
            // Call it once per option at most: without an attached value, a second call would
            // swallow yet another argument.
            string Value()
            {
                // An attached value may be empty: "--scene=" returns "" here, and NonEmpty then
                // refuses it.
                if (inline != null) return inline;
                // A following "--" means the value was forgotten: "--scene --offline" is reported
                // instead of starting a scene named "--offline". A single dash passes, so "--seed
                // -5" works, and a value that itself starts with "--" can be attached with "=".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{name} needs a value");
                return args[++i];
            }
            void NoValue()
            {
                // Tests for null and not for emptiness, so "--offline=" is refused as well as
                // "--offline=1".
                if (inline != null) throw new CommandLineException($"{name} takes no value");
            }

            switch (name)
            {
                case "--help" or "-h": NoValue(); help = true; break;
                case "--version": NoValue(); version = true; break;
                case "--data-dir": dataDir = NonEmpty(name, Value()); break;
                case "--scene": scene = NonEmpty(name, Value()); break;
                case "--window": (width, height) = WindowSize(Value()); break;
                case "--fullscreen": NoValue(); fullScreen = true; break;
                case "--lang": language = Language(Value()); break;
                case "--host-video": hostVideo = Flag(name, Value()); break;
                case "--host-comment": hostComment = Flag(name, Value()); break;
                case "--host-ui-type": hostUiType = Integer(name, Value(), min: 0); break;
                case "--host-interstitials": hostInterstitials = Flag(name, Value()); break;
                case "--art-sheet": artSheet = NonEmpty(name, Value()); break;
                case "--sound-sheet": soundSheet = NonEmpty(name, Value()); break;
                case "--write-icons": icons = NonEmpty(name, Value()); break;
                case "--layout-sheet": layoutSheet = NonEmpty(name, Value()); break;
                case "--offline": NoValue(); offline = true; break;
                case "--screenshot-at": shots.Add(Screenshot(Value())); break;
                case "--add-photo": photos.Add(NonEmpty(name, Value())); break;
                case "--exit-after": exitAfter = Seconds(name, Value(), allowZero: false); break;
                // The lowest int as minimum lets the whole range through, negative seeds included.
                case "--seed": seed = Integer(name, Value(), min: int.MinValue); break;
                case "--fps": NoValue(); fps = true; break;
                case "--draw-every-frame": NoValue(); drawEveryFrame = true; break;
                case "--check-redraws": NoValue(); checkRedraws = true; break;
                case "--autoplay": autoplay = Integer(name, Value(), min: int.MinValue); break;
                default:
                    // Reports the name without its attached value: "--foo=1" gives "unknown option
                    // --foo". A stray word without a dash gets the other message.
                    throw new CommandLineException(name.StartsWith('-') ? $"unknown option {name}" : $"unexpected argument '{name}'");
            }
        }

        // Defaults are settled only now, when it is known whether --data-dir came. With it the
        // cache follows: "--data-dir /tmp/a" puts the cache in /tmp/a/cache whatever
        // XDG_CACHE_HOME says, so such a run keeps both together.
        return new LaunchOptions
        {
            DataDirectory = dataDir ?? DefaultDataDirectory(environment),
            CacheDirectory = dataDir != null ? Path.Combine(dataDir, "cache") : DefaultCacheDirectory(environment),
            Scene = scene,
            Width = width,
            Height = height,
            FullScreen = fullScreen,
            Language = language,
            Offline = offline,
            Screenshots = shots,
            AddPhotos = photos,
            ExitAfterSeconds = exitAfter,
            Seed = seed,
            LogFps = fps,
            DrawEveryFrame = drawEveryFrame,
            CheckRedraws = checkRedraws,
            AutoplaySeed = autoplay,
            Help = help,
            Version = version,
            HostVideo = hostVideo,
            HostComment = hostComment,
            HostUiType = hostUiType,
            HostInterstitials = hostInterstitials,
            ArtSheetDirectory = artSheet,
            SoundSheetDirectory = soundSheet,
            IconThemeDirectory = icons,
            LayoutSheetDirectory = layoutSheet,
        };
    }

    /// <summary>$XDG_DATA_HOME/PuzzleMuseum when that is an absolute path, else ~/.local/share/PuzzleMuseum.</summary>
    public static string DefaultDataDirectory(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        // A relative value is passed over, since it would point to a different folder for each
        // working directory.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "PuzzleMuseum");
        return Path.Combine(Home(environment), ".local", "share", "PuzzleMuseum");
    }

    /// <summary>$XDG_CACHE_HOME/PuzzleMuseum when that is an absolute path, else ~/.cache/PuzzleMuseum.</summary>
    public static string DefaultCacheDirectory(Func<string, string?> environment)
    {
        var xdg = environment("XDG_CACHE_HOME");
        // Tested separately from the data folder: setting XDG_DATA_HOME alone leaves the cache
        // under ~/.cache.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "PuzzleMuseum");
        return Path.Combine(Home(environment), ".cache", "PuzzleMuseum");
    }

    /// <summary>
    /// HOME wins over the system's own answer, so a caller's environment delegate can redirect both
    /// default folders.
    /// </summary>
    static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }

    static (string Name, string? Inline) Split(string arg)
    {
        // The first "=" divides, so later ones stay in the value: "--data-dir=/a=b" gives "/a=b".
        int eq = arg.IndexOf('=');
        // Position 2 would mean an empty name, so "--=x" stays whole and ends up as an unknown
        // option. Arguments without "--" are not split either. A null second part means no "=" was
        // used, which Value and NoValue rely on.
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    /// <summary>
    /// Blanks alone count as empty, but an accepted value is returned untrimmed.
    /// </summary>
    static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"{name} needs a non-empty value") : value;

    static (int, int) WindowSize(string value)
    {
        // Lower-casing first lets "800X600" through; "1x2x3" yields three parts and is refused.
        var parts = value.ToLowerInvariant().Split('x');
        // NumberStyles.None takes digits only, so signs and blanks fail, as in "800 x 600". A
        // number too big for int fails to parse and gets the same message as one out of range.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide)
            return (w, h);
        throw new CommandLineException($"--window wants WIDTHxHEIGHT in pixels ({MinWindowSide} to {MaxWindowSide} each), got '{value}'");
    }

    /// <summary>The languages the game has texts in.</summary>
    public static IReadOnlyList<string> Languages => AppLanguage.All;

    static string Language(string value)
    {
        var v = value.Trim().ToLowerInvariant();
        // Returns the normalised code, so " KO " becomes "ko" and later comparisons can be exact.
        if (Languages.Contains(v)) return v;
        throw new CommandLineException($"--lang wants one of the languages the game has texts in ({string.Join(", ", Languages)}), got '{value}'");
    }

    /// <summary>
    /// Exact match only: "01", "true" and " 1" are refused.
    /// </summary>
    static int Flag(string name, string value) =>
        value switch
        {
            "0" => 0,
            "1" => 1,
            _ => throw new CommandLineException($"{name} wants 0 or 1, got '{value}'"),
        };

    static int Integer(string name, string value, int min)
    {
        // Accepts a leading sign but no blanks or digit grouping; 2147483648 overflows int and is
        // refused like any malformed number.
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min) return n;
        // The message names a lower limit only for a minimum of 0; a caller with some other limit
        // would need its wording added here.
        throw new CommandLineException($"{name} wants a whole number{(min == 0 ? " of 0 or more" : "")}, got '{value}'");
    }

    static double Seconds(string name, string value, bool allowZero)
    {
        // The invariant culture makes "1.5" mean the same on every desktop and refuses "1,5".
        // Signs and exponents are refused too. A run of digits too large for a double parses as
        // infinity, which IsFinite turns away.
        if (double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s)
            && double.IsFinite(s) && (s > 0 || (allowZero && s == 0)))
            return s;
        throw new CommandLineException($"{name} wants a number of seconds{(allowZero ? "" : " above 0")}, got '{value}'");
    }

    static ScreenshotRequest Screenshot(string value)
    {
        // The first colon divides, so the path may hold more of them: "2.5:/tmp/a:b.png" means 2.5
        // seconds and "/tmp/a:b.png".
        int colon = value.IndexOf(':');
        // Covers a missing colon (-1), nothing before it (0) and nothing after it.
        if (colon <= 0 || colon == value.Length - 1)
            throw new CommandLineException($"--screenshot-at wants SECONDS:PATH, got '{value}'");
        // Zero is allowed here, unlike for --exit-after, so "0:start.png" is a valid request.
        return new ScreenshotRequest(Seconds("--screenshot-at", value[..colon], allowZero: true), value[(colon + 1)..]);
    }
}
