using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// Plays the stacking game as a good player would: it watches the sliding slab and presses the
/// action (through the same input as a player) the frame before the slab comes over the tower's
/// top, aiming a little off now and then, and misses on purpose once it has placed its quota.
/// </summary>
public sealed class StackBot : Behaviour
{
    public PlayerController? player;
    public PileContainer? pile;
    /// <summary>Slabs to place before missing on purpose; 0 plays on until it misses by itself.</summary>
    public int slabsBeforeMiss = 50;
    /// <summary>Every this many slabs, one drop aims off by <see cref="offAim"/>, so the tower shows cuts too.</summary>
    public int offAimEvery = 7;
    public float offAim = 0.12f;
    /// <summary>Starts games from the menu and the game-over screen by itself.</summary>
    public bool restarts;

    [NonCopied] float _idle;
    /// <summary>Seconds the bot looks at the menu, and at the game-over screen (past the advert before it), before it presses on.</summary>
    const float MenuSeconds = 1.2f, GameOverSeconds = 7f;

    protected override void Update()
    {
        if (player == null || pile?.currentBlockAI is not { } cur || pile.lastBlockAI is not { } top) return;
        if (!player.GameEnabled || player.dead)
        {
            _idle += Time.DeltaTime;
            if (restarts && _idle >= (player.dead ? GameOverSeconds : MenuSeconds))
            {
                _idle = 0;
                Press();
            }
            return;
        }
        _idle = 0;
        if (!cur.enableMovement) return;
        int placed = player.placedBlockScore?.placedBlocks ?? 0;
        float aim = AimFor(placed);
        if (slabsBeforeMiss > 0 && placed >= slabsBeforeMiss) aim = (cur.direction == Direction.left ? top.Size.X : top.Size.Z) * 1.2f;
        bool alongX = cur.direction == Direction.left;
        float target = (alongX ? top.Transform.Position.X : top.Transform.Position.Z) + aim;
        // Where the slab will be when the press is seen: after this frame's slide. Of the frames of
        // one pass, exactly one ends within half a step of the target.
        var (next, step) = NextCoordinate(cur);
        if (MathF.Abs(next - target) <= step / 2) Press();
    }

    float AimFor(int placed) => offAimEvery > 0 && placed % offAimEvery == offAimEvery - 1 ? offAim : 0;

    /// <summary>The slab's coordinate after this frame's slide, and the length of one frame's slide.</summary>
    static (float Next, float Step) NextCoordinate(Block cur)
    {
        float step = cur.SpeedAt(cur.placedBlockScore?.placedBlocks ?? 0) * Time.DeltaTime;
        float lerper = cur.movement == Movement.forward ? cur.movementLerper + step : cur.movementLerper - step;
        if (lerper > 1 || lerper < 0) lerper = cur.movementLerper;
        return (Mathf.Lerp(-cur.movementDistance, cur.movementDistance, lerper), step * 2 * cur.movementDistance);
    }

    static void Press()
    {
        Input.QueueKeyDown(StackInput.SpaceKey);
        Input.QueueKeyUp(StackInput.SpaceKey);
    }
}
