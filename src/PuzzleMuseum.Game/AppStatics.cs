using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game;

/// <summary>
/// The one place that clears the game's static state, so that an app started after another in
/// the same process (the harness does this) starts as a fresh install would. Every static field
/// the game adds gets its line here.
/// </summary>
public static class AppStatics
{
    public static void Reset()
    {
        SceneArguments.Clear();
        HostChannel.Clear();
        Service.ForgetOrders();
        Service_icon.ForgetOrders();
        Service_icon.ForgetVibration();
        GlobalValue.Reset();
        Games.Stick.StickScene.ResetStatics();
        Puzzle.Shell.Entity.Reset();
        Shell.PicturePrefetch.Reset();
        Puzzle.Board.Playing.instance = null;
        Puzzle.Board.Playing.SolverTables = Puzzle.Solver.PatternDatabases.InMemory;
        PlayerPhotos.Reset();
        Puzzle.Screens.Rewards.PopGetKey.instance = null;
        Puzzle.Shell.ButtonEffect.Instance = null;
        Games.Knife.Game2Manager.Reset();
        Games.Knife.KnifeShop.selectedItem = null;
        Puzzle.Shell.EffectSound.instance = null;
        Puzzle.Board.BoardArt.Reset();
        Games.Stack.StackArt.Reset();
        Games.Stick.StickWorldBuilder.Reset();
    }
}

/// <summary>Runs <see cref="AppStatics.Reset"/> whenever the engine resets: at the boot and when a run ends.</summary>
internal sealed class AppStaticsReset : FrameSystem
{
    public override void Reset() => AppStatics.Reset();
}
