using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;

namespace PuzzleMuseum.Game;

/// <summary>How one run of the app is set up; the executable and the headless harness fill it.</summary>
public sealed class AppOptions
{
    public required string DataDirectory { get; init; }
    /// <summary>The system's language the app sees; null: the desktop's, from its locale.</summary>
    public string? SystemLanguage { get; init; }
    /// <summary>The language to show for this run whatever the player chose (the command line's); null: the choice.</summary>
    public string? Language { get; init; }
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
    /// <summary>Runs at the end of every start: the first, and each start again (a new language, a reset of the progress).</summary>
    public Action? Started { get; init; }
}

/// <summary>Composes the app: scenes, store, platform facts. Shared by the window and the harness.</summary>
public static class AppBoot
{
    /// <summary>The short start screen that opens the puzzle.</summary>
    public const string StartSceneName = "Start";

    /// <summary>The folder of the cache that holds the solver's tables.</summary>
    public const string SolverCacheFolder = "solver";

    static bool _systemsAdded;
    /// <summary>How this run was set up, for a start again on a fresh store.</summary>
    static AppOptions? _options;

    public static void Start(AppOptions options) => Start(options, options.FirstScene ?? StartSceneName, options.Language);

    static void Start(AppOptions options, string first, string? language)
    {
        _options = options;
        EngineSetup.Install();
        if (!_systemsAdded)
        {
            _systemsAdded = true;
            Runtime.AddSystem(new HostMessageSystem());
            Runtime.AddSystem(new AppStaticsReset());
            Runtime.AddSystem(new AppRestart());
            Runtime.AddSystem(new Shell.SceneHelp());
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
        Locale.TextTables.Install();
        Localization.Use(Locale.AppLanguage.Resolve(language));
        StartupNotice = _storeNotice is { } notice ? Shell.StoreMessages.For(notice) : null;
        SystemInfo.InternetReachability = options.NetworkReachable
            ? NetworkReachability.ReachableViaLocalAreaNetwork
            : NetworkReachability.NotReachable;
        GameScenes.RegisterAll();
        options.RegisterExtraScenes?.Invoke();
        if (!SceneManager.IsRegistered(first))
            throw new ArgumentException($"no scene named '{first}'; scenes: {string.Join(", ", SceneManager.RegisteredNames.Order())}");
        Runtime.LoadFirstScene(first);
        if (StartupNotice != null) ShowOnScreen(StartupNotice);
        options.Started?.Invoke();
    }

    /// <summary>
    /// Closes the store, keeps its file beside it under a dated backup name and starts the app again
    /// from the start screen on a fresh store, as a first install would; returns the backup's path. Run
    /// at the end of a frame (<see cref="AppRestart"/>). The player's choice of language is a setting, not
    /// progress: the fresh store keeps it. A file that cannot be moved, or a store that
    /// is not on disk, keeps the progress, and the player is told.
    /// </summary>
    internal static string? RestartOnFreshStore()
    {
        var options = _options ?? throw new InvalidOperationException("the app has not started");
        // A store in memory stands for a file that cannot be written, which the next start would read again.
        if (PlayerPrefs.Store is not SqlitePreferenceStore store)
        {
            ShowOnScreen(Shell.StoreMessages.Reset(null));
            return null;
        }
        var file = store.FilePath;
        var language = Locale.AppLanguage.Stored();
        // Closing folds the journal into the file, so that the backup is whole on its own.
        PlayerPrefs.Use(new MemoryPreferenceStore());
        string? backup = null;
        try
        {
            backup = SqlitePreferenceStore.KeepAsBackup(file, DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{file} could not be kept aside, the progress stays: {e.Message}");
        }
        Start(options, StartSceneName, Localization.Language);
        if (language != null) PlayerPrefs.SetString(Locale.AppLanguage.PreferenceKey, language);
        if (backup != null) Log.Info($"progress reset; the old store is kept as {backup}");
        ShowOnScreen(Shell.StoreMessages.Reset(backup));
        return backup;
    }

    /// <summary>Starts the app again in that scene, showing that language; run at the end of a frame (<see cref="AppRestart"/>).</summary>
    internal static void RestartIn(string scene, string language)
    {
        var options = _options ?? throw new InvalidOperationException("the app has not started");
        Start(options, SceneManager.IsRegistered(scene) ? scene : StartSceneName, language);
    }

    /// <summary>What the player must be told about the start, such as a damaged save set aside; null when all is well.</summary>
    public static string? StartupNotice { get; private set; }

    /// <summary>What the store said as it opened; worded once the language is known, which the store itself may hold.</summary>
    static StoreNotice? _storeNotice;

    static void OpenStore(string dataDirectory)
    {
        var opening = SqlitePreferenceStore.Open(dataDirectory);
        PlayerPrefs.Use(opening.Store);
        _storeNotice = opening.Notice;
        if (opening.Store is SqlitePreferenceStore store)
        {
            store.FirstWriteFailure += _ => ShowOnScreen(Shell.StoreMessages.NotSaved);
            store.Recreated += _ => ShowOnScreen(Shell.StoreMessages.Recreated);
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
