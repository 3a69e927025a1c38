using PuzzleMuseum.Art;
using PuzzleMuseum.Desktop;
using PuzzleMuseum.Desktop.Platform;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game;
using PuzzleMuseum.Game.Games.Common;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Host.Desktop;
using PuzzleMuseum.Showcase;

namespace PuzzleMuseum;

public static class Program
{
    const int BadArguments = 2;

    public static int Main(string[] args)
    {
        NativeHeap.LimitArenas();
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
            return LayoutSheet.Write(layout, SceneList.Names(RegisterScenes));
        if (options.Scene is { } scene && SceneList.Check(scene, RegisterScenes) is { } exit)
            return exit;

        try
        {
            Directory.CreateDirectory(options.DataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still starts: the store says on screen that progress cannot be kept.
            Log.Warning($"cannot use the data folder {options.DataDirectory}: {e.Message}");
        }

        var art = new ArtResources(options.DataDirectory, options.CacheDirectory);
        // The album logs what it took and what it refused, and why; the game starts either way.
        foreach (var path in options.AddPhotos) art.Photos.Add(path);
        var app = new AppOptions
        {
            DataDirectory = options.DataDirectory,
            SystemLanguage = options.Language,
            NetworkReachable = !options.Offline,
            Seed = options.Seed,
            FirstScene = options.Scene,
            CacheDirectory = options.CacheDirectory,
            ResourceProviders = [art],
            Photos = art.Photos,
            RegisterExtraScenes = RegisterExtraScenes,
        };
        HostChannel.Activity = new DesktopHost(DesktopHostSettings.Load(options.DataDirectory)
            .WithOverrides(options.HostVideo, options.HostComment, options.HostUiType, options.HostInterstitials));
        var window = new DesktopOptions
        {
            Width = options.Width,
            Height = options.Height,
            FullScreen = options.FullScreen,
            Screenshots = options.Screenshots,
            ExitAfterSeconds = options.ExitAfterSeconds,
            LogFps = options.LogFps,
            DrawEveryFrame = options.DrawEveryFrame,
            Icon = new WindowIcon(AppIcon.WindowSize, AppIcon.Rgba(AppIcon.WindowSize)),
        };
        InterfaceKit.WarmUp();
        try
        {
            return DesktopRunner.Run(window, () =>
            {
                AppBoot.Start(app);
                if (options.AutoplaySeed is { } autoplay) Autoplay.Begin(autoplay);
            }, CloseApp);
        }
        catch (ArgumentException e)
        {
            // The boot refuses what the command line could not check, such as an unknown scene.
            return Refuse(e.Message);
        }
    }

    /// <summary>The executable's own scenes, beside the app's.</summary>
    static void RegisterExtraScenes()
    {
        ShowcaseScene.Register();
        HostCardsShowcase.Register();
        GamePiecesShowcase.Register();
    }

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
