using System.Globalization;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Host;
using PuzzleMuseum.Game.Puzzle.Screens.Play;
using PuzzleMuseum.Game.Puzzle.Shell;
using PuzzleMuseum.Game.Puzzle.Solver;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Ui;
using static PuzzleMuseum.Game.Host.RewardOrders;

namespace PuzzleMuseum.Game.Puzzle.Board;

// The best-next-slide hint: the tile whose slide starts a shortest solution glows with an arrow
// toward the gap. One key buys three in a picture (or a video, where videos are offered); a
// replay of a solved picture has them free. The solver runs on a worker; the board never waits.
// The shortest solution from the scrambled start is found the same way, for the end pop-up.
public sealed partial class Playing : IBestMoveVideoReward
{
    public const int BestMoveHintPrice = 1, BestMoveHintsPerPurchase = 3;
    public const string BestMoveLeftMark = "×";
    public static string BestMoveFreeMark => Localization.Get("board.bestmove.free");

    /// <summary>Long enough to prove a shortest first slide on every catalogue board; past it the best found serves.</summary>
    static readonly TimeSpan BestMoveLimit = TimeSpan.FromSeconds(2);
    /// <summary>The start's shortest solution has the whole picture's play to arrive; beyond this it is left out.</summary>
    static readonly TimeSpan ShortestLimit = TimeSpan.FromSeconds(8);

    /// <summary>The 4 x 4 tables the solver uses; the app's boot points them at the cache folder.</summary>
    public static PatternDatabases SolverTables = PatternDatabases.InMemory;

    public int best_move_hints_left;
    /// <summary>False for a demonstration: the solve shows its stars but stores nothing.</summary>
    public bool RecordsResult = true;
    public UiPopIn? PopBestMoveAsking;
    public GameObject? Balloon3, v3;
    public BestMoveGlow? BestMoveGlow;
    public Text? UI_POP_Shortest;

    /// <summary>The searches in flight or done: from the scrambled start, and from the state the hint was asked at.</summary>
    internal BackgroundSolve? ShortestSearch, BestMoveSearch;
    /// <summary>The shortest solution from the scrambled start, once proven.</summary>
    public int? ShortestFromStart { get; private set; }
    /// <summary>The tile the glow shows, while it shows.</summary>
    public Block_icon? BestMoveTile => BestMoveGlow is { IsShowing: true } ? _glowTile : null;

    /// <summary>A solution from the board as it was after <see cref="_knownAt"/> moves; its first slide is the hint.</summary>
    List<int>? _known;
    int _knownAt;
    bool _bestMoveWanted;
    int _glowAt;
    Block_icon? _glowTile;

    bool BestMoveFree => Againgame_Flag;

    /// <summary>The hint button and the H key: shows the hint when paid or free, else offers it for a key or a video.</summary>
    public void OpenBestMoveAsking()
    {
        if (Solved) return;
        if (BestMoveFree || best_move_hints_left > 0)
        {
            EffectSound.SystemSound(SystemSounds.Tap);
            AskBestMove();
        }
        else if (GlobalValue.VideoAppear == 1) Bridge?.CallVideo(PuzzleVideo.BestMoveHint);
        else
        {
            Sounds(SystemSounds.Tap, SystemSounds.PopupOpen);
            PopBestMoveAsking?.Open();
        }
    }

    public void BestMoveAsking_Yes()
    {
        Sounds(SystemSounds.Tap, SystemSounds.PopupClose);
        if (PayKeys(BestMoveHintPrice, PopBestMoveAsking)) GrantBestMoves();
    }

    public void BestMoveAsking_No()
    {
        Sounds(SystemSounds.Tap, SystemSounds.PopupClose);
        PopBestMoveAsking?.Close();
    }

    /// <summary>Three hints, paid by a video: no key is taken.</summary>
    public void V3Use() => GrantBestMoves();

    void GrantBestMoves()
    {
        best_move_hints_left += BestMoveHintsPerPurchase;
        Update_Information();
        if (PopBestMoveAsking is { IsOpen: true } asking) asking.Close(AskBestMove);
        else AskBestMove();
    }

    /// <summary>Takes one hint (unless free) and shows it as soon as the board is at rest and the solver has answered.</summary>
    void AskBestMove()
    {
        if (Solved || _bestMoveWanted || BestMoveGlow is { IsShowing: true }) return;
        if (!BestMoveFree) best_move_hints_left--;
        _bestMoveWanted = true;
        ServeBestMove();
    }

    /// <summary>The per-frame part: follows the slides, hides a glow the board has left, starts and collects searches.</summary>
    void UpdateBestMove()
    {
        ShowBestMoveMark();
        if (BestMoveGlow is { IsShowing: true } glow && (_glowAt != move_counter || Solved)) glow.Hide();
        if (state != PuzzleState.InPlay) return;
        FollowKnown();
        if (ShortestSearch == null && move_counter == 0)
            ShortestSearch = StartSearch(ShortestLimit);
        if (ShortestSearch is { IsDone: true, Result: { IsProvenShortest: true } start } && ShortestFromStart == null)
            ShortestFromStart = start.Slides.Count;
        Adopt(ShortestSearch);
        Adopt(BestMoveSearch);
        if (_bestMoveWanted) ServeBestMove();
    }

    /// <summary>A slide along the known solution leaves the rest of it shortest; any other slide makes it useless.</summary>
    void FollowKnown()
    {
        if (_known == null || _knownAt == move_counter) return;
        if (move_counter == _knownAt + 1 && _known.Count > 0 && beforeBlock != null && HomeOf(beforeBlock) == _known[0])
        {
            _known.RemoveAt(0);
            _knownAt++;
        }
        else _known = null;
    }

    void Adopt(BackgroundSolve? search)
    {
        if (search is not { IsDone: true, Result: { } solution } || search.MovesAtStart != move_counter) return;
        if (_known != null && _knownAt == move_counter) return;
        _known = [.. solution.Slides];
        _knownAt = move_counter;
    }

    void ServeBestMove()
    {
        if (state != PuzzleState.InPlay || blockIsMoving || inputs.Count > 0) return;
        if (_known is { Count: > 0 } known && _knownAt == move_counter)
        {
            ShowBestMove(known[0]);
            return;
        }
        // The start's search may run for long on a large board; the hint has a shorter one of its own.
        if (BestMoveSearch is { } search && search.MovesAtStart == move_counter)
        {
            // Done without an answer (the state was refused, which the log says): nothing to show.
            if (search.IsDone) _bestMoveWanted = false;
            return;
        }
        BestMoveSearch = StartSearch(BestMoveLimit);
    }

    void ShowBestMove(int home)
    {
        _bestMoveWanted = false;
        var tile = block_list[home].GetComponent<Block_icon>();
        if (tile == null || emptyBlock == null || BestMoveGlow == null) return;
        var towardGap = new Cell(emptyBlock.coord.X - tile.coord.X, emptyBlock.coord.Y - tile.coord.Y);
        BestMoveGlow.Show(CellPosition(tile.coord), puzzleBoxWidth / blocksPerLine_x, towardGap);
        _glowAt = move_counter;
        _glowTile = tile;
        Log.Info($"board '{Name}': best next slide is the tile of home {home}, by the key {SlideKey(tile.coord + -emptyBlock.coord)}");
    }

    /// <summary>Solves the board as it is now, on a worker.</summary>
    BackgroundSolve StartSearch(TimeSpan limit)
    {
        int n = blocksPerLine_x;
        var tiles = new int[n * n];
        foreach (var block in blocks) tiles[block.coord.Y * n + block.coord.X] = HomeOf(block);
        return BackgroundSolve.Start(n, tiles, HomeOf(emptyBlock!), limit, move_counter, SolverTables);
    }

    int HomeOf(Block_icon block) => block.startingCoord.Y * blocksPerLine_x + block.startingCoord.X;

    /// <summary>The hint button's mark: the video while one is offered and nothing is paid, else the price, the hints left or "免费".</summary>
    void ShowBestMoveMark()
    {
        bool paid = BestMoveFree || best_move_hints_left > 0;
        bool video = GlobalValue.VideoAppear == 1 && !paid;
        v3?.SetActive(video);
        if (Balloon3 == null) return;
        Balloon3.SetActive(!video);
        var key = Balloon3.Transform.Find(Screens.Play.PlayScreenBuilder.BalloonKeyName);
        var price = Balloon3.Transform.Find(Screens.Play.PlayScreenBuilder.BalloonPriceName)?.GetComponent<Text>();
        key?.GameObject.SetActive(!paid);
        if (price == null) return;
        price.Value = BestMoveFree ? BestMoveFreeMark
            : paid ? BestMoveLeftMark + best_move_hints_left.ToString(CultureInfo.InvariantCulture)
            : BestMoveHintPrice.ToString(CultureInfo.InvariantCulture);
        var rect = price.RectTransform!;
        rect.AnchoredPosition = paid ? Vector2.Zero : new Vector2(18, 0);
        rect.SizeDelta = paid ? new Vector2(84, 40) : new Vector2(40, 40);
    }

    /// <summary>The end pop-up's line with the start's shortest solution.</summary>
    public static string ShortestText(int moves) => Localization.Format("board.shortest", moves);

    /// <summary>The end pop-up's line with the start's shortest solution; left out when it was not proven in time.</summary>
    void ShowShortest()
    {
        if (UI_POP_Shortest == null) return;
        UI_POP_Shortest.GameObject.SetActive(ShortestFromStart != null);
        if (ShortestFromStart is { } shortest) UI_POP_Shortest.Value = ShortestText(shortest);
    }
}
