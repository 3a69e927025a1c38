using PuzzleMuseum.Game.Games.Stick;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Bench;

/// <summary>
/// One headless frame of the stick game in play: a player that measures each gap holds the press
/// until the stick reaches the next pillar's middle, over and over, with the scroll and the parallax.
/// </summary>
public sealed class StickFrameBenchmark : Benchmark
{
    HeadlessApp? _app;
    Movement? _rig;
    GameManager? _manager;
    float _length = -1, _restX = float.NaN;

    public override string Name => "stick scene: one frame, a player bridging gap after gap";
    public override (double MedianMs, double P99Ms) Budget => (0.5, 2.0);
    public override int Samples => 1200;

    public override void Setup()
    {
        _app = HeadlessApp.Start(new HeadlessOptions { FirstScene = StickScene.Name, Seed = 1 });
        _app.Step(2);
        _app.Tap(StickScene.UiRootName + "/" + StickScene.HomePanelPath + "/" + StickHudBuilder.PlayButtonName);
        _rig = _app.Component<Movement>()!;
        _manager = _app.Component<GameManager>()!;
        // A few pillars in, so the frame measured carries a run's scroll, pillars and layers.
        for (int i = 0; i < 600; i++) Run(i);
        if (DataManager.score == 0 || _manager.isGameOver) throw new InvalidOperationException("the player is not playing");
    }

    public override void Run(int iteration)
    {
        Press();
        _app!.Step();
    }

    void Press()
    {
        var rig = _rig!;
        if (_length >= 0)
        {
            if (rig.stick!.LocalScale.Y + StickTuning.ScalingSpeed / 120f < _length) return;
            _app!.PointerUp(360, 640);
            _length = -1;
            return;
        }
        float x = rig.Transform.Position.X;
        var target = _manager!.pillars[_manager.isPilarOne ? 0 : 1];
        bool atRest = rig.canPlay && x == _restX && !target.GameObject.GetComponent<Stand>()!.isAllisWell;
        _restX = x;
        if (!atRest) return;
        _length = target.Position.X - rig.stick!.Position.X;
        _app!.PointerDown(360, 640);
    }

    public override void Teardown() => _app?.Dispose();
}
