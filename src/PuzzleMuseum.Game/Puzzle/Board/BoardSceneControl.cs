using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Puzzle.Board;

/// <summary>
/// Opens the chosen picture on the board scene's board and answers its keys: Left/Right (A/D)
/// the picture, Up/Down (W/S) the museum, R a new scramble, G a forced grid size (2 to 7, then
/// the picture's own), N the tile numbers (kept for the next board). The line at the top names the picture and counts the moves.
/// </summary>
public sealed class BoardSceneControl : Behaviour
{
    public static string HelpText => Localization.Get("board.scene.help");

    /// <summary>Stored value: 1 while the tile numbers are shown, so they stay shown on the next board.</summary>
    public const string NumbersKey = "Board_Numbers";

    const float NumberToggleDuration = 0.25f;

    public BoardChoice choice = new(0, 0);
    public Playing? playing;
    public Text? info;

    bool _numbersShown;
    bool _wasPlayed;
    (int Moves, Playing.PuzzleState State)? _shown;

    protected override void Start()
    {
        if (playing == null) return;
        int side = choice.Side;
        playing.image = Resources.LoadTexture(choice.Content.TexturePath(choice.Picture));
        playing.blocksPerLine_x = side;
        playing.blocksPerLine_y = side;
        playing.shuffleLength = choice.Shuffle;
        playing.empty_num = choice.EmptyNum ?? Rng.Range(0, side * side);
        playing.CreatePuzzle();
        if (PlayerPrefs.GetInt(NumbersKey) == 1) ShowNumbers(true);
    }

    protected override void Update()
    {
        HandleKeys();
        ShowInfo();
    }

    void HandleKeys()
    {
        var museum = choice.Content;
        if (Input.BackPressed) SceneManager.LoadScene(PlayingScene.Name);
        else if (Pressed("Left", "A")) Reopen(choice with { Picture = Wrap(choice.Picture - 1, museum.Count) });
        else if (Pressed("Right", "D")) Reopen(choice with { Picture = Wrap(choice.Picture + 1, museum.Count) });
        else if (Pressed("Up", "W")) Reopen(choice with { Museum = Wrap(choice.Museum - 1, Catalogue.Museums.Count), Picture = 0 });
        else if (Pressed("Down", "S")) Reopen(choice with { Museum = Wrap(choice.Museum + 1, Catalogue.Museums.Count), Picture = 0 });
        else if (Input.GetKeyDown("R")) BoardScene.Open(choice);
        else if (Input.GetKeyDown("G")) Reopen(choice with { GridSize = NextGridSize(choice.GridSize), EmptyNum = null });
        else if (Input.GetKeyDown("N")) ToggleNumbers();
    }

    /// <summary>2, 3 ... 7, then none (the picture's own side), then 2 again.</summary>
    static int? NextGridSize(int? forced) => forced switch
    {
        null => Catalogue.Museum.MinGridSize,
        >= Catalogue.Museum.MaxGridSize => null,
        { } n => n + 1,
    };

    void Reopen(BoardChoice next)
    {
        next.Store();
        BoardScene.Open(next);
    }

    void ToggleNumbers()
    {
        ShowNumbers(!_numbersShown);
        PlayerPrefs.SetInt(NumbersKey, _numbersShown ? 1 : 0);
    }

    void ShowNumbers(bool shown)
    {
        if (playing == null) return;
        _numbersShown = shown;
        foreach (var label in playing.number_list)
            label.Transform.TweenScale(shown ? 1 : 0, NumberToggleDuration).SetEase(shown ? Ease.OutBack : Ease.InBack);
    }

    void ShowInfo()
    {
        if (playing == null || info == null) return;
        if (playing.state != Playing.PuzzleState.Solved) _wasPlayed = true;
        var now = (playing.move_counter, playing.state);
        if (_shown == now) return;
        _shown = now;
        var museum = choice.Content;
        string? status = playing.state switch
        {
            Playing.PuzzleState.Shuffling => "board.scene.shuffling",
            Playing.PuzzleState.Solved => _wasPlayed ? "board.scene.solved" : "board.scene.ready",
            _ => null,
        };
        var picture = Localization.Format("board.scene.picture", museum.Name, choice.Picture + 1, museum.Count, museum.Title(choice.Picture).Trim());
        var grid = status == null
            ? Localization.Format("board.scene.grid", playing.blocksPerLine_x, playing.blocksPerLine_y, playing.move_counter)
            : Localization.Format("board.scene.grid.status", playing.blocksPerLine_x, playing.blocksPerLine_y, playing.move_counter, Localization.Get(status));
        info.Value = picture + "\n" + grid;
    }

    static bool Pressed(string key, string alternative) => Input.GetKeyDown(key) || Input.GetKeyDown(alternative);

    static int Wrap(int value, int count) => ((value % count) + count) % count;
}
