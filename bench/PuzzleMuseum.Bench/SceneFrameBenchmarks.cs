using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Bench;

/// <summary>One headless frame (engine and game update) of a scene, after it has settled.</summary>
public abstract class SceneFrameBenchmark(string scene) : Benchmark
{
    const double SettleSeconds = 3;
    HeadlessApp? _app;

    public override string Name => $"frame update, scene {scene}";
    public override (double MedianMs, double P99Ms) Budget => (0.5, 2.0);
    /// <summary>Steady play allocates next to nothing, so the collector never interrupts it.</summary>
    public override double? AllocationBudgetBytes => 1024;
    public override int Samples => 600;

    public override void Setup()
    {
        _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = scene, Seed = 1 });
        _app.Run(SettleSeconds);
    }

    public override void Run(int iteration) => _app!.Step();

    public override void Teardown() => _app?.Dispose();
}

public sealed class StartSceneFrame() : SceneFrameBenchmark(Game.AppBoot.StartSceneName);

public sealed class PlayingSceneFrame() : SceneFrameBenchmark(Game.Puzzle.PlayingScene.Name);

public sealed class PlayScreenSceneFrame() : SceneFrameBenchmark(Game.Puzzle.Screens.Play.PlayScreenScene.Name);

public sealed class HubSceneFrame() : SceneFrameBenchmark(Game.Hub.HubScene.Name);

/// <summary>The stacking game in play: its bot drops slab after slab, cut pieces fall, rings spread.</summary>
public sealed class StackSceneFrame() : SceneFrameBenchmark(Game.Games.Stack.StackScene.DemoName);

public sealed class KnifeHomeSceneFrame() : SceneFrameBenchmark(Game.Games.Knife.KnifeScene.HomeName);

/// <summary>The knife game in play: its autopilot throws knife after knife, targets burst, the boss comes.</summary>
public sealed class KnifePlaySceneFrame() : SceneFrameBenchmark(Game.Games.Knife.KnifeScene.DemoName)
{
    public override int Samples => 1800;
}

/// <summary>The play screen solving itself by its best-next-slide hints: a glow, a slide, a search now and then.</summary>
public sealed class BestMoveDemoSceneFrame() : SceneFrameBenchmark(Game.Puzzle.Screens.Play.BestMoveDemoScene.Name);
