using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Board;
using PuzzleMuseum.Game.Puzzle.Catalogue;
using PuzzleMuseum.Game.Shell;

namespace PuzzleMuseum.Testing;

/// <summary>What must hold in every frame of every scene, whatever the player does.</summary>
public static class GameInvariants
{
    /// <summary>More live objects than this means something is made every frame and never freed.</summary>
    public const int MaxLiveObjects = 20_000;

    /// <summary>Stored wallets and counters: the game stores none below zero (a wrap past the top would).</summary>
    static readonly string[] StoredCounts =
        ["Coin", "apple", ProgressKeys.KeyTotal, ProgressKeys.KeyTotalNoChange, ProgressKeys.MoveTotal];

    /// <summary>Stored values whose kind the game relies on.</summary>
    static readonly (string Key, PreferenceKind Kind)[] StoredKinds =
    [
        ("Coin", PreferenceKind.Int), ("apple", PreferenceKind.Int), (GlobalValue.RecordNumberKey, PreferenceKind.Text),
        (ProgressKeys.KeyTotal, PreferenceKind.Int), (ProgressKeys.KeyTotalNoChange, PreferenceKind.Int), (ProgressKeys.MoveTotal, PreferenceKind.Int),
    ];

    /// <summary>
    /// The first broken invariant, described; null when all hold. <paramref name="storedKinds"/>
    /// off: the store was edited from outside on purpose, so its kinds are not the game's doing.
    /// </summary>
    public static string? Broken(bool storedKinds = true)
    {
        if (GlobalValue.Coin < 0) return $"coins are {GlobalValue.Coin}";
        if (GlobalValue.Apple < 0) return $"apples are {GlobalValue.Apple}";
        if (GameInformation.instance is { } info && EngineObject.IsAlive(info) && CatalogueBroken(info) is { } catalogue)
            return catalogue;
        foreach (var key in storedKinds ? StoredCounts : [])
            if (PlayerPrefs.Store.TryGet(key, out _, out var value) && value is int count && count < 0)
                return $"'{key}' is stored as {count}";
        foreach (var (key, kind) in storedKinds ? StoredKinds : [])
            if (PlayerPrefs.Store.TryGet(key, out var stored, out _) && stored != kind)
                return $"'{key}' is stored as {stored}, not {kind}";
        foreach (var playing in Runtime.Objects.Components<Playing>(includeInactive: true))
            if (BoardBroken(playing) is { } board) return board;
        int live = Runtime.Objects.GameObjects.Count();
        return live > MaxLiveObjects ? $"{live} live objects" : null;
    }

    /// <summary>The catalogue's counters within their bounds: none below zero, every picture's stars within 0 to 3.</summary>
    static string? CatalogueBroken(GameInformation info)
    {
        if (info.Game_Key_Total < 0) return $"keys are {info.Game_Key_Total}";
        if (info.Game_Key_Total_No_Change < 0) return $"keys ever gained are {info.Game_Key_Total_No_Change}";
        if (info.Game_Move_Total < 0) return $"moves ever made are {info.Game_Move_Total}";
        if (info.Game_Star_Total < 0) return $"the star total is {info.Game_Star_Total}";
        for (int m = 0; m < info.Game_Puzzle_Get_Star.Count; m++)
            foreach (int stars in info.Game_Puzzle_Get_Star[m])
                if (stars is < 0 or > StarList.MaxStars) return $"museum {m} holds a picture of {stars} stars";
        return null;
    }

    /// <summary>The board holds every tile once, each where its cell says, and one gap.</summary>
    static string? BoardBroken(Playing playing)
    {
        var blocks = playing.blocks;
        int w = blocks.GetLength(0), h = blocks.GetLength(1);
        if (w == 0 || h == 0) return null;
        var homes = new HashSet<Cell>();
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
            {
                var block = blocks[x, y];
                if (block == null) return $"board cell ({x},{y}) is empty";
                if (block.coord != new Cell(x, y)) return $"board cell ({x},{y}) holds a tile that thinks it is at {block.coord}";
                if (!homes.Add(block.startingCoord)) return $"two tiles of the board have the home {block.startingCoord}";
            }
        if (playing.emptyBlock == null || !homes.Contains(playing.emptyBlock.startingCoord)) return "the board has no gap";
        return null;
    }
}
