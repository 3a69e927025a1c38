using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;

namespace PuzzleMuseum.Game;

/// <summary>How one run of the app is set up; the executable and the headless harness fill it.</summary>
public sealed class AppOptions
{
    public required string DataDirectory { get; init; }
    public string? SystemLanguage { get; init; }
    public bool NetworkReachable { get; init; } = true;
    public int? Seed { get; init; }
    public string? FirstScene { get; init; }
    /// <summary>Where pictures, sprites and sounds come from by path (the generated art).</summary>
    public IReadOnlyList<IResourceProvider> ResourceProviders { get; init; } = [];
    /// <summary>The player's photos; none when null.</summary>
    public IPlayerPhotoLibrary? Photos { get; init; }
    /// <summary>Where derived data is kept between runs (the solver's tables); null keeps it in memory.</summary>
    public string? CacheDirectory { get; init; }
    /// <summary>Registers scenes beyond the app's own (the executable's showcase); runs after them.</summary>
    public Action? RegisterExtraScenes { get; init; }
}

/// <summary>Composes the app: scenes, store, platform facts. Shared by the window and the harness.</summary>
public static class AppBoot
{
    /// <summary>The short start screen that opens the puzzle.</summary>
    public const string StartSceneName = "Start";

    /// <summary>The folder of the cache that holds the solver's tables.</summary>
    public const string SolverCacheFolder = "solver";

    static bool _systemsAdded;

    public static void Start(AppOptions options)
    {
        EngineSetup.Install();
        if (!_systemsAdded)
        {
            _systemsAdded = true;
            Runtime.AddSystem(new HostMessageSystem());
            Runtime.AddSystem(new AppStaticsReset());
        }
        Runtime.Reset();
        SafeFile.RemoveStaleTemporaries(options.DataDirectory);
        if (options.CacheDirectory != null) SafeFile.RemoveStaleTemporaries(options.CacheDirectory);
        OpenStore(options.DataDirectory);
        LocalNotifications.UseDirectory(options.DataDirectory);
        Application.PersistentDataPath = options.DataDirectory;
        Resources.ClearProviders();
        foreach (var provider in options.ResourceProviders) Resources.AddProvider(provider);
        if (options.Photos != null) PlayerPhotos.Library = options.Photos;
        Puzzle.Photos.PhotoDrops.Listen();
        Puzzle.Board.Playing.SolverTables = options.CacheDirectory != null
            ? new Puzzle.Solver.PatternDatabases(Path.Combine(options.CacheDirectory, SolverCacheFolder))
            : Puzzle.Solver.PatternDatabases.InMemory;
        if (options.Seed is { } seed) Rng.Seed(seed);
        else Rng.Unseeded();
        if (options.SystemLanguage != null) SystemInfo.SystemLanguage = options.SystemLanguage;
        SystemInfo.InternetReachability = options.NetworkReachable
            ? NetworkReachability.ReachableViaLocalAreaNetwork
            : NetworkReachability.NotReachable;
        GameScenes.RegisterAll();
        options.RegisterExtraScenes?.Invoke();
        var first = options.FirstScene ?? StartSceneName;
        if (!SceneManager.IsRegistered(first))
            throw new ArgumentException($"no scene named '{first}'; scenes: {string.Join(", ", SceneManager.RegisteredNames.Order())}");
        Runtime.LoadFirstScene(first);
        if (StartupNotice != null) ShowOnScreen(StartupNotice);
    }

    /// <summary>What the player must be told about the start, such as a damaged save set aside; null when all is well.</summary>
    public static string? StartupNotice { get; private set; }

    static void OpenStore(string dataDirectory)
    {
        var opening = SqlitePreferenceStore.Open(dataDirectory);
        PlayerPrefs.Use(opening.Store);
        StartupNotice = opening.Notice?.Message;
        if (opening.Store is SqlitePreferenceStore store)
        {
            store.FirstWriteFailure += _ => ShowOnScreen(StoreNotice.NotSavedMessage);
            store.Recreated += _ => ShowOnScreen(StoreNotice.RecreatedMessage);
        }
    }

    /// <summary>Says it in the window, where the player looks, as the host's toast.</summary>
    static void ShowOnScreen(string message) => HostChannel.Call(HostMethods.ShowToast, message);

    /// <summary>Closes what the run opened (the store); the engine's objects are dropped by the caller.</summary>
    public static void Shutdown()
    {
        LocalNotifications.Flush();
        PlayerPrefs.Use(new MemoryPreferenceStore());
    }
}
