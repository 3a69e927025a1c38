using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Game.Puzzle.Screens.Play;

/// <summary>The puzzle scene opened straight on one picture's play screen (the board scene's choice), for trying and looking at it.</summary>
public static class PlayScreenScene
{
    public const string Name = "PlayScreen";

    public static void Register() => SceneManager.Register(Name, Build,
        "the puzzle opened on one picture's play screen (the picture last chosen in the Board scene)");

    /// <summary>Loads the scene (at the end of this frame) on that picture.</summary>
    public static void Open(int museum, int picture)
    {
        SceneArguments.Set(new BoardChoice(museum, picture).Validated());
        SceneManager.LoadScene(Name);
    }

    /// <summary>Composes the puzzle scene and opens the chosen picture on its first frame.</summary>
    internal static void Build()
    {
        var choice = SceneArguments.Take<BoardChoice>() ?? BoardChoice.FromStore();
        // Nothing shows before the play screen: what it and the screens behind it show is drawn on every core first.
        PicturePrefetch.DrawNow(PlayingScene.PicturesDrawnAhead().Concat(Halls.BuildingStages.Pictures(choice.Museum)));
        var map = PlayingScene.Compose();
        GameObject.FindPath(PlayingScene.CanvasName)?.Transform.Find(PlayingScene.IntroName)?.GameObject.SetActive(false);
        var start = map.GameObject.AddComponent<PlayScreenStart>();
        start.choice = choice;
    }
}

/// <summary>Opens the chosen picture once the scene is awake, before its first frame is drawn.</summary>
internal sealed class PlayScreenStart : Behaviour
{
    public BoardChoice choice = new(0, 0);

    protected override void Start()
    {
        var map = GetComponent<Map.Main>()!;
        Destroy(this);
        PlayScreenOpener.Open(map, choice.Museum, choice.Picture);
    }
}
