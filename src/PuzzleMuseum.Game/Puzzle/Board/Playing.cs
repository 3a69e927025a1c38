using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Puzzle.Shell;

namespace PuzzleMuseum.Game.Puzzle.Board;

/// <summary>
/// The play screen's board: cuts the picture into tiles, flies them out, hides the missing one,
/// scrambles with random slides of the gap, slides the tiles the player presses, and when every
/// tile is home records the result and plays the closing animation. The screen's side of this
/// component (counter texts, result, end pop-up) lives in its other part.
/// </summary>
public sealed partial class Playing : Behaviour
{
    public enum PuzzleState { Solved, Shuffling, InPlay }

    /// <summary>The animator state played on the board's frame when the picture is complete.</summary>
    public const string SlideBoxState = "SlideBox";

    /// <summary>The gap's moves while scrambling, in the order they are tried.</summary>
    static readonly Cell[] ShuffleOffsets = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    // Build animation: the tiles fly out one after another, then the missing one shrinks away.
    const float FlyOutDuration = 0.5f, FlyOutStagger = 0.05f;
    const float MissingTileHideDuration = 0.5f, MissingTileHideExtraDelay = 0.4f;
    const float ShuffleStartDelay = 0.5f;
    static readonly Vector2 MissingTileShadowOffset = new(6, -6);
    static readonly Color MissingTileShadowColor = new(0, 0, 0, 0.6f);

    // Closing animation.
    const float LabelHideDuration = 0.6f;
    const float LightDelay = 1.5f, LightDuration = 0.5f;
    // The missing tile grows back in place with a slight pop past its size: a corner tile grown
    // much larger would cover the board's edge and the buttons beside it.
    const float MissingTileGrowScale = 1.06f, MissingTileGrowDelay = 0.5f, MissingTileGrowDuration = 0.7f;
    const float MissingTileSettleDelay = 1.2f, MissingTileSettleDuration = 0.3f;
    const float EndPopDelay = 1f;

    // Star burst.
    const float StarDelayMin = 0.1f, StarDelayMax = 0.3f;
    const float StarMoveDuration = 0.7f, StarTurnDelay = 0.3f, StarTurnDuration = 0.7f;
    const float StarFadeAfterMove = 0.1f, StarFadeDuration = 0.5f;

    /// <summary>Slack on the squared neighbour distance, so rounding never keeps a neighbour from sliding.</summary>
    const float NeighbourSlack = 0.1f;
    /// <summary>Every row sits this much above the exact grid.</summary>
    const float RowLift = 0.1f;
    /// <summary>Where a tile's number label sits, from the tile's top-left corner.</summary>
    static readonly Vector2 LabelPosition = new(25, -25);

    public Texture2D? image;
    public int blocksPerLine_x = 4;
    public int blocksPerLine_y = 4;
    public float defaultMoveDuration = 0.2f;
    public float shuffleMoveDuration = 0.1f;
    public int shuffleLength;
    /// <summary>
    /// How long the whole scramble may take; 0 shows every slide. A longer scramble shows one slide
    /// in each step and makes the others of the step at once, so the board turns playable in time.
    /// </summary>
    public float shuffleSeconds;
    public int empty_num;

    public GameObject? slide;
    public GameObject? slideNum;
    public Transform? slide_box;
    public GameObject? UI_CompleteLight;
    public List<Image> UI_CompleteStar = [];
    public List<Vector3> UI_CompleteStar_Position = [];
    public Transform? ParticleBox;
    public GameObject? ParticleBlock;

    public PuzzleState state = PuzzleState.Solved;
    public Block_icon? emptyBlock;
    public Block_icon? beforeBlock;
    public Block_icon[,] blocks = new Block_icon[0, 0];
    public Queue<Block_icon> inputs = new();
    public bool blockIsMoving;
    public int shuffleMovesRemaining;
    public Cell prevShuffleOffset;
    public int puzzleBoxWidth = 440;
    public float Able_sqrValue;
    public int move_counter;
    public List<GameObject> block_list = [];
    public List<Vector3> block_position = [];
    public List<Cell> block_coord = [];
    public List<GameObject> number_list = [];

    /// <summary>Builds the board from the inputs and starts its build animation; scrambling follows by itself.</summary>
    public void CreatePuzzle()
    {
        int x = blocksPerLine_x, y = blocksPerLine_y;
        if (x < 2 || y < 2)
            throw new InvalidOperationException($"a board needs at least 2 x 2 tiles, not {x} x {y}");
        if (empty_num < 0 || empty_num >= x * y)
            throw new InvalidOperationException($"empty_num {empty_num} is not a tile of a {x} x {y} board (0 to {x * y - 1})");
        if (slide == null || slideNum == null || slide_box == null)
            throw new InvalidOperationException("the board's tile template, label template or container is not set");

        var picture = image;
        if (picture == null)
        {
            Log.Warning($"board '{Name}': no picture given; showing a numbered stand-in");
            picture = StandInPicture.Create(x, y);
        }
        blocks = new Block_icon[x, y];
        var slices = ImagesSlicer.GetSlices(picture, x, y);
        float h = puzzleBoxWidth / x;

        for (int r = 0; r < y; r++)
            for (int c = 0; c < x; c++)
                CreateTile(c, r, h, slices[c, r]);

        Able_sqrValue = Vector3.DistanceSquared(blocks[0, 0].Transform.LocalPosition, blocks[1, 0].Transform.LocalPosition) + NeighbourSlack;

        for (int k = 0; k < block_list.Count; k++)
        {
            var tile = block_list[k].Transform;
            block_position.Add(tile.LocalPosition);
            tile.LocalPosition = Vector3.Zero;
            tile.GameObject.SetActive(true);
            float delay = FlyOutStagger * k;
            tile.TweenScale(1, FlyOutDuration).SetEase(Ease.OutBack).SetDelay(delay);
            tile.TweenLocalPosition(block_position[k], FlyOutDuration).SetEase(Ease.OutBack).SetDelay(delay);
        }

        var missing = block_list[empty_num].GetComponent<Block_icon>()!;
        emptyBlock = missing;
        missing.Transform.SetSiblingIndex(x * y - 1);
        missing.Transform.TweenScale(0, MissingTileHideDuration).SetEase(Ease.InBack)
            .SetDelay(x * FlyOutStagger * y + MissingTileHideExtraDelay)
            .OnStart(() => EffectSound.GameSound(GameSounds.MissingTileShrinks))
            .OnComplete(OnMissingTileHidden);

        inputs = new Queue<Block_icon>();
    }

    void CreateTile(int c, int r, float h, Texture2D piece)
    {
        int x = blocksPerLine_x, y = blocksPerLine_y, k = r * x + c;
        var tile = Instantiate(slide!, slide_box);
        tile.Name = slide!.Name + (k + 1);
        tile.GetComponent<Image>()!.Sprite = Sprite.FromTexture(piece);
        var rect = tile.RectTransform!;
        rect.SizeDelta = new Vector2(h, h);
        block_list.Add(tile);
        tile.Transform.LocalScale = Vector3.Zero;
        rect.AnchoredPosition = new Vector2(c * h - h / 2 * (x - 1), h / 2 * (y - 1) - r * h + RowLift);

        var label = Instantiate(slideNum!, tile.Transform);
        label.Transform.LocalScale = Vector3.Zero;
        label.RectTransform!.AnchoredPosition = LabelPosition;
        label.GetComponent<Text>()!.Value = (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        number_list.Add(label);

        var block = tile.AddComponent<Block_icon>();
        block.OnBlockPressed += PlayerMoveBlockInput;
        block.OnFinishingMoving += OnBlockFinishedMoving;
        block.Init(new Cell(c, r));
        block_coord.Add(new Cell(c, r));
        blocks[c, r] = block;
    }

    void OnMissingTileHidden()
    {
        if (emptyBlock == null) return;
        var shadow = emptyBlock.GameObject.AddComponent<Shadow>();
        shadow.EffectDistance = MissingTileShadowOffset;
        shadow.EffectColor = MissingTileShadowColor;
        Invoke(nameof(StartShuffle), ShuffleStartDelay);
    }

    /// <summary>Starts scrambling: <see cref="shuffleLength"/> random slides of the gap.</summary>
    public void StartShuffle()
    {
        state = PuzzleState.Shuffling;
        shuffleMovesRemaining = shuffleLength;
        // Nothing to scramble: the picture is put in play as it is.
        if (shuffleMovesRemaining <= 0) state = PuzzleState.InPlay;
        else ShuffleStep();
    }

    /// <summary>One step of the scramble: its slides but the last made at once, the last one shown.</summary>
    void ShuffleStep()
    {
        for (int k = SlidesPerShuffleStep; k > 1 && shuffleMovesRemaining > 1; k--)
            if (NextShuffleTile() is { } tile)
            {
                SwapWithGap(tile);
                tile.Transform.LocalPosition = CellPosition(tile.coord);
            }
        if (NextShuffleTile() is { } shown) MoveBlock(shown, shuffleMoveDuration);
    }

    int SlidesPerShuffleStep => shuffleSeconds > 0 ? Math.Max(1, (int)MathF.Ceiling(shuffleLength * shuffleMoveDuration / shuffleSeconds)) : 1;

    /// <summary>The tile of one scrambling slide: the gap moves one cell at random, never straight back.</summary>
    Block_icon? NextShuffleTile()
    {
        if (emptyBlock == null) return null;
        int first = Rng.Range(0, ShuffleOffsets.Length);
        for (int i = 0; i < ShuffleOffsets.Length; i++)
        {
            var offset = ShuffleOffsets[(first + i) % ShuffleOffsets.Length];
            if (offset == -prevShuffleOffset) continue;
            var target = emptyBlock.coord + offset;
            if (target.X < 0 || target.X >= blocksPerLine_x || target.Y < 0 || target.Y >= blocksPerLine_y) continue;
            prevShuffleOffset = offset;
            shuffleMovesRemaining--;
            return blocks[target.X, target.Y];
        }
        return null;
    }

    /// <summary>A tile was pressed: queued while in play, dropped otherwise.</summary>
    public void PlayerMoveBlockInput(Block_icon blockToMove)
    {
        if (state != PuzzleState.InPlay) return;
        inputs.Enqueue(blockToMove);
        MakeNextPlayerMove();
    }

    void MakeNextPlayerMove()
    {
        while (inputs.Count > 0 && !blockIsMoving)
            MoveBlock(inputs.Dequeue(), defaultMoveDuration);
    }

    /// <summary>Slides the tile into the gap when it is the gap's neighbour; does nothing otherwise.</summary>
    public void MoveBlock(Block_icon blockToMove, float duration)
    {
        var gap = emptyBlock;
        if (gap == null || blockToMove == gap) return;
        if (Vector3.DistanceSquared(blockToMove.Transform.LocalPosition, gap.Transform.LocalPosition) > Able_sqrValue) return;

        EffectSound.GameSound(GameSounds.Slide);
        beforeBlock = blockToMove;
        if (state == PuzzleState.InPlay) RaiseMoveCounter();

        var gapPosition = gap.Transform.Position;
        SwapWithGap(blockToMove);
        blockToMove.MoveToPosition(gapPosition, duration);
        blockIsMoving = true;
    }

    /// <summary>The tile and the gap trade cells; the gap stands on its new cell at once.</summary>
    void SwapWithGap(Block_icon tile)
    {
        var gap = emptyBlock!;
        var tileCell = tile.coord;
        var gapCell = gap.coord;
        blocks[tileCell.X, tileCell.Y] = gap;
        blocks[gapCell.X, gapCell.Y] = tile;
        tile.coord = gapCell;
        gap.coord = tileCell;
        // Both come to rest exactly on their cells' positions (a slide is snapped when it ends):
        // rounding through world coordinates would add up over many slides until the gap's
        // neighbours failed the distance test and the board locked.
        gap.Transform.LocalPosition = CellPosition(tileCell);
    }

    /// <summary>The position in the container of the tile whose home is <paramref name="cell"/>.</summary>
    Vector3 CellPosition(Cell cell) => block_position[cell.Y * blocksPerLine_x + cell.X];

    /// <summary>A slide has ended: test for the solve, then go on scrambling or serve the next press.</summary>
    public void OnBlockFinishedMoving()
    {
        blockIsMoving = false;
        if (beforeBlock != null) beforeBlock.Transform.LocalPosition = CellPosition(beforeBlock.coord);
        CheckIfSolved();
        if (state == PuzzleState.Shuffling)
        {
            if (shuffleMovesRemaining > 0) ShuffleStep();
            else state = PuzzleState.InPlay;
        }
        else if (state == PuzzleState.InPlay)
        {
            if (beforeBlock != null && beforeBlock.IsAtStartingCoord()) ShowTilePlaced(beforeBlock);
            MakeNextPlayerMove();
        }
    }

    void ShowTilePlaced(Block_icon tile)
    {
        EffectSound.GameSound(Rng.Range(GameSounds.PlacedFirst, GameSounds.PlacedLast + 1));
        if (ParticleBlock == null || ParticleBox == null) return;
        var effect = Instantiate(ParticleBlock, ParticleBox);
        effect.Transform.Position = tile.Transform.Position;
        effect.Transform.LocalScale = Vector3.One;
        effect.SetActive(true);
    }

    /// <summary>When every tile, the missing one included, is home: records the result and plays the closing animation.</summary>
    public void CheckIfSolved()
    {
        foreach (var block in blocks)
            if (!block.IsAtStartingCoord()) return;
        state = PuzzleState.Solved;
        RecordResult();
        PlayClosingAnimation();
    }

    void PlayClosingAnimation()
    {
        foreach (var label in number_list)
            label.Transform.TweenScale(0, LabelHideDuration).SetEase(Ease.InBack);

        var missing = emptyBlock!.Transform;
        missing.LocalScale = Vector3.Zero;
        missing.GameObject.SetActive(true);
        if (UI_CompleteLight != null)
        {
            UI_CompleteLight.SetActive(true);
            UI_CompleteLight.Transform.TweenScale(1, LightDuration).SetEase(Ease.OutBack).SetDelay(LightDelay);
        }
        missing.TweenScale(MissingTileGrowScale, MissingTileGrowDuration).SetEase(Ease.OutExpo).SetDelay(MissingTileGrowDelay)
            .OnStart(() => EffectSound.GameSound(GameSounds.MissingTileGrows));
        missing.TweenScale(1, MissingTileSettleDuration).SetEase(Ease.InExpo).SetDelay(MissingTileSettleDelay)
            .OnComplete(OnMissingTileSettled);
    }

    void OnMissingTileSettled()
    {
        EffectSound.GameSound(GameSounds.PictureWhole);
        EffectSound.GameSound(Rng.Range(GameSounds.SolvedFanfareFirst, GameSounds.SolvedFanfareLast + 1));
        EndEffectStart();
        if (emptyBlock != null && emptyBlock.GetComponent<Shadow>() is { } shadow) shadow.Enabled = false;
        slide_box?.Parent?.GetComponent<Animator>()?.Play(SlideBoxState);
        Invoke(nameof(OpenPopEnd), EndPopDelay);
    }

    /// <summary>The star burst over the solved picture: each star flies to its place, turns, shrinks and fades.</summary>
    public void EndEffectStart()
    {
        int count = Math.Min(UI_CompleteStar.Count, UI_CompleteStar_Position.Count);
        for (int i = 0; i < count; i++)
        {
            var star = UI_CompleteStar[i];
            var t = star.Transform;
            float delay = Rng.Range(StarDelayMin, StarDelayMax);
            star.GameObject.SetActive(true);
            t.TweenLocalPosition(UI_CompleteStar_Position[i], StarMoveDuration).SetEase(Ease.OutExpo).SetDelay(delay);
            t.TweenRotateBy(new Vector3(0, 0, 360), StarTurnDuration).SetDelay(StarTurnDelay);
            t.TweenScale(0, StarFadeDuration).SetDelay(delay + StarFadeAfterMove);
            star.TweenAlpha(0, StarFadeDuration).SetDelay(delay + StarFadeAfterMove);
        }
    }
}
