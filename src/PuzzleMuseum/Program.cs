using PuzzleMuseum.Art;
using PuzzleMuseum.Desktop;
using PuzzleMuseum.Desktop.Platform;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Host.Desktop;
using PuzzleMuseum.Game.Locale;
using PuzzleMuseum.Showcase;

namespace PuzzleMuseum;

public static class Program
{
    const int BadArguments = 2;
    /// <summary>Another copy of the game holds the data folder.</summary>
    public const int AnotherCopyRuns = 4;
    /// <summary>A fault the game did not foresee stopped it (a report was written).</summary>
    public const int Crashed = 70;

    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args, Environment.GetEnvironmentVariable);
        }
        catch (CommandLineException e)
        {
            return Refuse(e.Message);
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Help);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"PuzzleMuseum {AppVersion.Text}");
            return 0;
        }
        if (options.ArtSheetDirectory != null || options.SoundSheetDirectory != null || options.IconThemeDirectory != null)
            return ContactSheets.Write(options);
        if (options.LayoutSheetDirectory is { } layout)
            return LayoutSheet.Write(layout, SceneList.Names(RegisterScenes), options.Language);
        if (options.Scene is { } scene && SceneList.Check(scene, RegisterScenes) is { } exit)
            return exit;
        // What is said before the store opens (a second copy, a crash) reads in the language asked for or the system's;
        // the boot then shows the player's own choice.
        TextTables.Install();
        Localization.Use(AppLanguage.Resolve(options.Language));

        try
        {
            Directory.CreateDirectory(options.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still starts: the store says on screen that progress cannot be kept.
            Log.Warning($"cannot use the data folder {options.DataDirectory}: {e.Message}");
        }
        var window = new DesktopOptions
        {
            Width = options.Width,
            Height = options.Height,
            FullScreen = options.FullScreen,
            Screenshots = options.Screenshots,
            ExitAfterSeconds = options.ExitAfterSeconds,
            LogFps = options.LogFps,
            DrawEveryFrame = options.DrawEveryFrame,
            CheckRedraws = options.CheckRedraws,
            Icon = new WindowIcon(AppIcon.WindowSize, () => AppIcon.Rgba(AppIcon.WindowSize)),
            AppName = () => Localization.Get("app.name"),
            Title = () => Localization.Format("app.window_title", DesktopOptions.ExecutableName),
        };

        // Held until the process ends, however it ends.
        using var folderLock = DataFolderLock.Take(options.DataDirectory);
        if (folderLock.Claim == DataFolderClaim.HeldByAnother) return AlreadyRunning(options.DataDirectory, window);
        var lastCrash = CrashReporter.LeftBy(options.DataDirectory, RunLog.Runs(options.DataDirectory).LastOrDefault());
        using var runLog = RunLog.Start(options.DataDirectory, DateTime.Now);
        Log.Sink = (level, message) =>
        {
            Log.WriteToConsole(level, message);
            runLog.Add(level, message);
        };
        var crashes = new CrashReporter(options.DataDirectory, runLog);
        AppDomain.CurrentDomain.UnhandledException += (_, e) => crashes.Report(e.ExceptionObject as Exception ?? new Exception($"{e.ExceptionObject}"));
        if (folderLock.Claim == DataFolderClaim.Unguarded)
            Log.Warning($"a second copy of the game on this data folder would not be noticed: {folderLock.Reason}");

        var art = new ArtResources(options.DataDirectory, options.CacheDirectory);
        // The album logs what it took and what it refused, and why; the game starts either way.
        foreach (var path in options.AddPhotos) art.Photos.Add(path);
        var app = new AppOptions
        {
            DataDirectory = options.DataDirectory,
            Language = options.Language,
            NetworkReachable = !options.Offline,
            Seed = options.Seed,
            FirstScene = options.Scene,
            CacheDirectory = options.CacheDirectory,
            ResourceProviders = [art],
            Photos = art.Photos,
            RegisterExtraScenes = RegisterExtraScenes,
            Started = options.AutoplaySeed is { } autoplay ? Autoplay.Player(autoplay) : null,
        };
        HostChannel.Activity = new DesktopHost(DesktopHostSettings.Load(options.DataDirectory)
            .WithOverrides(options.HostVideo, options.HostComment, options.HostUiType, options.HostInterstitials));
        InterfaceKit.WarmUp();
        bool booted = false;
        try
        {
            return DesktopRunner.Run(window, () =>
            {
                AppBoot.Start(app);
                booted = true;
                // Told again in the window: a game started from the menu showed its standard error to nobody.
                if (lastCrash != null) HostChannel.Call(HostMethods.ShowToast, Localization.Format("app.last_crash", lastCrash));
            }, CloseApp);
        }
        catch (ArgumentException e) when (!booted)
        {
            // The boot refuses what the command line could not check, such as an unknown scene.
            return Refuse(e.Message);
        }
        catch (Exception e)
        {
            crashes.Report(e);
            return Crashed;
        }
    }

    /// <summary>Says on standard error and in the window that another copy holds the data folder, which stays untouched.</summary>
    static int AlreadyRunning(string dataDirectory, DesktopOptions window)
    {
        Console.Error.WriteLine($"PuzzleMuseum: another copy of the game is running on the data folder {dataDirectory}; " +
            "this one leaves it untouched and stops (go back to that window, or give this copy its own --data-dir)");
        DesktopRunner.ShowNotice(window, Localization.Format("app.already_running", dataDirectory));
        return AnotherCopyRuns;
    }

    /// <summary>The executable's own scenes, beside the app's.</summary>
    static void RegisterExtraScenes()
    {
        ShowcaseScene.Register();
        HostCardsShowcase.Register();
        GamePiecesShowcase.Register();
    }

    /// <summary>
    /// For the name check only; the app itself is given just RegisterExtraScenes. A new scene of
    /// the executable belongs in that method, so that the check and the boot both know it.
    /// </summary>
    static void RegisterScenes()
    {
        GameScenes.RegisterAll();
        RegisterExtraScenes();
    }

    /// <summary>Closes the store so that the last writes are on disk.</summary>
    static void CloseApp() => AppBoot.Shutdown();

    static int Refuse(string message)
    {
        Console.Error.WriteLine($"PuzzleMuseum: {message}");
        Console.Error.WriteLine(CommandLine.Usage);
        return BadArguments;
    }
}
