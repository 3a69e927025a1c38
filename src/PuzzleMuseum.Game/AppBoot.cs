using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game;

/// <summary>How one run of the app is set up; the executable and the headless harness fill it.</summary>
public sealed class AppOptions
{
    public required string DataDirectory { get; init; }
    public string? SystemLanguage { get; init; }
    public bool NetworkReachable { get; init; } = true;
    public int? Seed { get; init; }
    public string? FirstScene { get; init; }
    /// <summary>Registers scenes beyond the app's own (the executable's showcase); runs after them.</summary>
    public Action? RegisterExtraScenes { get; init; }
}

/// <summary>Composes the app: scenes, store, platform facts. Shared by the window and the harness.</summary>
public static class AppBoot
{
    /// <summary>The short start screen that opens the puzzle.</summary>
    public const string StartSceneName = "Start";

    public static void Start(AppOptions options)
    {
        EngineSetup.Install();
        Runtime.Reset();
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
    }
}
