using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>One skin of the shop: its price in coins, the kit names of its three balls, and its main colour (for its bursts).</summary>
public sealed record SnakeSkin(int Price, string Head, string Body, string Tail, Color Tint);

/// <summary>The snake game's design values, each with the reason it has that value.</summary>
public static class SnakeTuning
{
    // The snake.

    /// <summary>Enough balls to pay the first small blocks, few enough that the first pickups matter.</summary>
    public const int BeginSize = 5;
    /// <summary>Base speed in units a second: a first row takes about two seconds to arrive.</summary>
    public const float Speed = 3f;
    /// <summary>Balls settle half a unit apart on the straight (the follow step's balance is the root of this).</summary>
    public const float MinDistance = 0.25f;
    /// <summary>The head's sphere and the followers' closest gap: a ball's half width.</summary>
    public const float BallRadius = 0.25f;
    /// <summary>Balls roll on the floor.</summary>
    public const float BallHeight = BallRadius;
    /// <summary>The ball count floats over the head, higher than the blocks, so a block it presses never hides it.</summary>
    public static readonly Vector3 CountTextOffset = new(0, 1.05f, 0.1f);
    public const float CountTextSize = 0.42f;
    /// <summary>The head stays this far inside the lane's outer edges.</summary>
    public const float LaneHalfWidth = Slots * SlotWidth / 2f - BallRadius;
    /// <summary>Arrow keys move the head across the five lanes in about a second.</summary>
    public const float KeySteerSpeed = 6f;
    /// <summary>The manager's place on the start menu and in play: the balls are its children and stand on the floor either way.</summary>
    public static readonly Vector3 MenuPosition = Vector3.Zero, PlayPosition = Vector3.Zero;
    /// <summary>The head starts a little ahead of the first rows' floor, under the camera's lower third.</summary>
    public static readonly Vector3 HeadStart = new(0, BallHeight, 0);

    /// <summary>One physics step a display frame, so the snake moves as smoothly as the window draws.</summary>
    public const float FixedStep = 1f / 60f;

    // The rows.

    /// <summary>Five blocks across, as the genre's classic width.</summary>
    public const int Slots = 5;
    public const float SlotWidth = 1f;
    /// <summary>Room between rows for a pickup and a turn, at every speed.</summary>
    public const float RowSpacing = 5.5f;
    /// <summary>Enough rows to fill the view ahead and the stretch behind it; even, so the floor stripes alternate.</summary>
    public const int Rows = 4;
    /// <summary>
    /// The first row waits under the top band while the start menu shows, clear of its title, and
    /// comes out of it as the run starts: about three seconds for the player to find the controls.
    /// </summary>
    public const float FirstRowZ = 10f;
    /// <summary>The block's cube, a little narrower than its slot so neighbours read apart.</summary>
    public static readonly Vector3 BlockMesh = new(0.94f, 0.7f, 0.94f);
    /// <summary>The block stands on the floor.</summary>
    public const float BlockY = 0.35f;
    /// <summary>Wall pieces run back from the row towards the snake, over most of the gap between rows.</summary>
    public const float WallLength = 3.2f, WallWidth = 0.1f, WallHeight = 0.5f;
    /// <summary>A pickup copy's scale and turn (a flat lozenge, upside down); its template is built to look right under them.</summary>
    public static readonly Vector3 PickupScale = new(0.320624f, 0.06637092f, 0.320624f);
    public static readonly Quaternion PickupRotation = Quaternion.Normalize(new Quaternion(90, 0, 0, 0));
    /// <summary>A pickup catches the head anywhere within this radius (world units).</summary>
    public const float PickupReach = 0.42f;
    public const float PickupBallRadius = 0.24f;

    // The rise of a run.

    /// <summary>
    /// One stage of a run's rise, from <see cref="Seconds"/> of play on the pace's clock (which a
    /// revive sets back to 0). Between two stages every value moves steadily from one to the next,
    /// so the numbers climb second by second instead of leaping at a threshold.
    /// </summary>
    /// <param name="BlockMin">The smallest number a block draws.</param>
    /// <param name="BlockMax">The largest number a block draws.</param>
    /// <param name="GiftMin">The fewest balls a pickup gives.</param>
    /// <param name="GiftMax">The most balls a pickup gives.</param>
    /// <param name="Blocks">The odds of a slot holding a block, against the next three.</param>
    /// <param name="Walls">... a wall piece (its slot stays open, the piece fences one side).</param>
    /// <param name="Pickups">... a pickup.</param>
    /// <param name="Gaps">... nothing: an open lane.</param>
    /// <param name="Reason">Why the stage has these values.</param>
    public sealed record SpawnStage(float Seconds, int BlockMin, int BlockMax, int GiftMin, int GiftMax,
        float Blocks, float Walls, float Pickups, float Gaps, string Reason);

    /// <summary>The stages of a run, by seconds of play; past the last one its values hold.</summary>
    public static readonly SpawnStage[] Stages =
    [
        new(0, 1, 4, 2, 5, Blocks: 6, Walls: 0, Pickups: 2, Gaps: 5,
            "The first rows teach: numbers a five-ball snake pays, a pickup or an open lane in most rows, and no walls, so the rows behind the start menu leave its title clear"),
        new(30, 1, 10, 2, 5, Blocks: 8, Walls: 2, Pickups: 1.5f, Gaps: 1.5f,
            "The gentle half minute ends: numbers near a young snake's length, so the choice of lane starts to matter"),
        new(60, 2, 14, 2, 6, Blocks: 10, Walls: 2, Pickups: 1, Gaps: 0,
            "The classic mix of ten blocks, two walls and a pickup in thirteen, with numbers up to 14"),
        new(100, 5, 24, 2, 7, Blocks: 10.5f, Walls: 1.5f, Pickups: 1, Gaps: 0,
            "Halfway to the middle range: a snake grown in the first minute now spends its balls"),
        new(150, 10, 49, 1, 9, Blocks: 11, Walls: 1, Pickups: 1, Gaps: 0,
            "The middle range, 10 to 49, as the snake nears its top speed"),
        new(200, 10, 149, 1, 9, Blocks: 11, Walls: 1, Pickups: 1, Gaps: 0,
            "The top range from the pace's cap on: only open lanes and the weakest blocks keep a run alive"),
    ];

    /// <summary>
    /// Up to this many seconds of play every row holds a lane the snake can pass with the balls it
    /// keeps after the cheapest lanes of the rows before it; later, each row on its own holds one
    /// that the snake as long as it is when the row is filled could pass.
    /// </summary>
    public const float GentleSeconds = 30f;

    // The camera.

    /// <summary>Steep enough to read every number, tilted enough to show the blocks as cubes.</summary>
    public const float CameraTilt = 62f;
    public const float CameraHeight = 20f;
    /// <summary>
    /// Distance kept behind the head: the view's centre on the floor lies height / tan(tilt) ahead
    /// of the camera, which puts the head in the lowest sixth of the view, so the road shown below
    /// the top band reaches more than nine units ahead.
    /// </summary>
    public const float CameraBehind = 6.1f;
    /// <summary>Rows are recycled once this far behind the head, out of the view's lower edge.</summary>
    public const float RecycleBehindHead = 4.6f;
    /// <summary>The visible width is 2 × _i / _y = 6.4 units: the five lanes and a margin.</summary>
    public const float CameraI = 6.4f, CameraY = 2f;
    public static readonly Color Background = new(0.12f, 0.11f, 0.24f);
    /// <summary>Floor stripes, one per row, alternating: the eye reads the speed from them.</summary>
    public static readonly Color FloorA = new(0.18f, 0.17f, 0.34f), FloorB = new(0.15f, 0.14f, 0.3f);
    public static readonly Color WallColor = new(0.92f, 0.94f, 1f);
    public static readonly Color PickupColor = new(1f, 0.84f, 0.25f);
    public static readonly Color NumberInk = new(0.16f, 0.12f, 0.24f);
    public static readonly Color PickupInk = new(1f, 1f, 1f);
    public const float BlockNumberSize = 0.5f, PickupNumberSize = 0.4f;

    // Effects.

    /// <summary>Every burst lives this long (its object is removed then), so its sparks do too.</summary>
    public const float EffectLife = 0.3f;
    public const int BreakSparks = 36, LossSparks = 14;

    // Skins, revive and results.

    /// <summary>Free first skin, then prices that a few good runs pay for.</summary>
    public static readonly SnakeSkin[] Skins =
    [
        Skin(0, 0, new(1f, 0.78f, 0.1f)), Skin(1, 150, new(0.13f, 0.77f, 0.6f)), Skin(2, 300, new(1f, 0.37f, 0.64f)),
        Skin(3, 500, new(0.25f, 0.55f, 1f)), Skin(4, 800, new(0.61f, 0.36f, 1f)), Skin(5, 1200, new(1f, 0.35f, 0.24f)),
    ];

    public const int ReviveCoins = 200;
    /// <summary>
    /// The revive offer stands this long, and its ring runs on the same clock as the number inside
    /// it: a ring that emptied while the number still read 1 told the player the offer was over.
    /// </summary>
    public const float ReviveSeconds = 5f;
    /// <summary>A run pays its score in coins from this score on.</summary>
    public const int CoinScoreThreshold = 6;

    static SnakeSkin Skin(int i, int price, Color tint) => new(price, $"kit/snake/head_{i}", $"kit/snake/body_{i}", $"kit/snake/tail_{i}", tint);
}
