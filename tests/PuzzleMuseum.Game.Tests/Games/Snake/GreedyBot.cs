using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Games.Snake;
using PuzzleMuseum.Testing;

namespace PuzzleMuseum.Game.Tests.Games.Snake;

/// <summary>
/// A player that reads the numbers of the next row and steers with the arrow keys to its cheapest
/// lane (a pickup, an open slot, else the weakest block; the nearest of equals). Each row it meets
/// is noted with its cheapest lane and the balls the snake had.
/// </summary>
public sealed class GreedyBot(HeadlessApp app, PlayerMovment snake)
{
    /// <summary>A row as the head reached it: the cheapest lane then, and the balls the snake had (pending growth included).</summary>
    public readonly record struct Meeting(float Seconds, int Cheapest, int Balls);

    public List<Meeting> Meetings { get; } = new();

    readonly HashSet<(BlockScript, float)> _met = new();
    BlockScript? _aimed;
    float _targetX;

    IEnumerable<BlockScript> Rows =>
        app.Components(nameof(BlockScript)).Cast<BlockScript>().OrderBy(r => r.Transform.Position.Z);

    /// <summary>One frame of play: note the row about to be touched, aim at the next row's cheapest lane, hold the key towards it.</summary>
    public void Play()
    {
        if (!snake._isPlay || snake.Head is not { } head) return;
        float headZ = head.Position.Z;
        var next = Rows.FirstOrDefault(r => r.IsAheadOf(headZ));
        if (next == null) return;
        float front = next.Transform.Position.Z - SnakeTuning.SlotWidth / 2 - SnakeTuning.BallRadius;
        if (front - headZ < 0.3f && _met.Add((next, next.Transform.Position.Z)))
            Meetings.Add(new Meeting(snake.PlaySeconds, next.CheapestLane, snake.BallsToCome));
        if (next != _aimed)
        {
            _aimed = next;
            int best = Enumerable.Range(0, next._SpwanPoint.Length)
                .MinBy(s => (Cost(next._SpwanPoint[s]!), Math.Abs(SlotX(s) - head.Position.X)));
            _targetX = SlotX(best);
        }
        Steer(_targetX - head.Position.X);
    }

    void Steer(float dx)
    {
        app.KeyUp("Left");
        app.KeyUp("Right");
        if (Math.Abs(dx) > 0.05f) app.KeyDown(dx < 0 ? "Left" : "Right");
    }

    /// <summary>What a slot costs in balls: a standing block its number, a pickup its gift back, a free slot nothing.</summary>
    static float Cost(GameObject slot)
    {
        foreach (var child in slot.Transform.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            if (child.GameObject.GetComponent<NormalBlock>() is { Standing: true } b) return b._Count;
            if (child.GameObject.GetComponent<IncreseBlock>() is { } p) return -p._Count;
        }
        return 0;
    }

    public static float SlotX(int slot) => (slot - (SnakeTuning.Slots - 1) / 2f) * SnakeTuning.SlotWidth;
}
