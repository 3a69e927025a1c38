using PuzzleMuseum.Engine;
using static PuzzleMuseum.Game.Games.Snake.SnakeTuning;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>What a slot of a row holds.</summary>
public enum SlotKind { Block, Wall, Pickup, Gap }

/// <summary>One slot's content: its kind and, for a block or a pickup, its number.</summary>
public readonly record struct PlannedSlot(SlotKind Kind, int Count)
{
    /// <summary>Balls the lane costs: a block its number, a pickup its gift back, a wall's slot or a gap nothing.</summary>
    public int Cost => Kind switch { SlotKind.Block => Count, SlotKind.Pickup => -Count, _ => 0 };
}

/// <summary>
/// What fills a row: every slot drawn from the spawn stage of the time the run has lasted, then,
/// when no lane is cheap enough for the snake to pass, one block lowered to a number it can pay.
/// </summary>
public static class RowPlanner
{
    /// <summary>The stage at that many seconds of play, every value moved steadily between the two stages around it.</summary>
    public static SpawnStage StageAt(float seconds)
    {
        int next = Array.FindIndex(Stages, s => s.Seconds > seconds);
        if (next == 0) return Stages[0];
        if (next < 0) return Stages[^1];
        var (a, b) = (Stages[next - 1], Stages[next]);
        float t = (seconds - a.Seconds) / (b.Seconds - a.Seconds);
        return new SpawnStage(seconds, Lerp(a.BlockMin, b.BlockMin, t), Lerp(a.BlockMax, b.BlockMax, t),
            Lerp(a.GiftMin, b.GiftMin, t), Lerp(a.GiftMax, b.GiftMax, t),
            Mathf.Lerp(a.Blocks, b.Blocks, t), Mathf.Lerp(a.Walls, b.Walls, t), Mathf.Lerp(a.Pickups, b.Pickups, t), Mathf.Lerp(a.Gaps, b.Gaps, t),
            a.Reason);
    }

    /// <summary>A block's number at that many seconds of play.</summary>
    public static int DrawBlock(float seconds) => DrawBlock(StageAt(seconds));

    /// <summary>A pickup's gift at that many seconds of play.</summary>
    public static int DrawGift(float seconds) => DrawGift(StageAt(seconds));

    /// <summary>
    /// A row of <paramref name="slots"/> at that many seconds of play, holding a lane that costs at
    /// most <paramref name="spare"/> balls (the most the snake can lose there and live); with no
    /// balls to spare, an open lane or a pickup.
    /// </summary>
    public static PlannedSlot[] Plan(int slots, float seconds, int spare)
    {
        var stage = StageAt(seconds);
        var row = new PlannedSlot[slots];
        for (int s = 0; s < slots; s++)
        {
            var kind = DrawKind(stage);
            row[s] = new PlannedSlot(kind, kind switch
            {
                SlotKind.Block => DrawBlock(stage),
                SlotKind.Pickup => DrawGift(stage),
                _ => 0,
            });
        }
        int allowed = Math.Max(spare, 0);
        // Only a row of blocks can cost more than the allowance: any other slot costs nothing or gives.
        if (slots > 0 && row.Min(s => s.Cost) > allowed)
        {
            int lowered = Rng.Range(0, slots);
            row[lowered] = allowed >= 1
                ? new PlannedSlot(SlotKind.Block, Rng.Range(Math.Min(stage.BlockMin, allowed), allowed + 1))
                : new PlannedSlot(SlotKind.Gap, 0);
        }
        return row;
    }

    static int DrawBlock(SpawnStage stage) => Rng.Range(stage.BlockMin, stage.BlockMax + 1);

    static int DrawGift(SpawnStage stage) => Rng.Range(stage.GiftMin, stage.GiftMax + 1);

    static SlotKind DrawKind(SpawnStage stage)
    {
        float draw = Rng.Range(0f, stage.Blocks + stage.Walls + stage.Pickups + stage.Gaps);
        if ((draw -= stage.Blocks) < 0) return SlotKind.Block;
        if ((draw -= stage.Walls) < 0) return SlotKind.Wall;
        if ((draw -= stage.Pickups) < 0) return SlotKind.Pickup;
        return SlotKind.Gap;
    }

    static int Lerp(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t, MidpointRounding.AwayFromZero);
}
