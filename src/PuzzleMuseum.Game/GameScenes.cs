/*
 * Gathers the scenes' Register calls in one method. Each call hands its scene to the engine under
 * a name, so RegisterAll has to run before any of these scenes is loaded by name.
 */
namespace PuzzleMuseum.Game;

/// <summary>Every scene of the app, registered by name with its builder.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        Shell.StartScene.Register();
        Puzzle.PlayingScene.Register();
        Puzzle.Board.BoardScene.Register();
        Puzzle.Screens.Play.PlayScreenScene.Register();
        Puzzle.Screens.Play.BestMoveDemoScene.Register();
        Games.Jump.JumpScene.Register();
        Games.Knife.KnifeScene.Register();
        Games.Snake.SnakeScene.Register();
        Hub.HubScene.Register();
        Games.Stick.StickScene.Register();
        Games.Stack.StackScene.Register();
    }
}
