using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game;

/// <summary>Every scene of the app, registered by name with its builder.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(AppBoot.StartSceneName, BuildPlaceholderStart);
        Puzzle.PlayingScene.Register();
        Puzzle.Board.BoardScene.Register();
    }

    // Stands in for the start screen until the puzzle shell exists.
    static void BuildPlaceholderStart()
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        var title = new GameObject("Title", typeof(RectTransform));
        title.Transform.SetParent(canvas.Transform, false);
        title.AddComponent<Text>().Value = "拼图博物馆";
    }
}
