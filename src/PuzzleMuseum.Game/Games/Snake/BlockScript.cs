using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>
/// One row of obstacles, tagged "BlockSpwan": each slot gets a numbered block, a wall piece, a
/// pickup or nothing, drawn by the time the run has lasted, with a lane the snake can pass.
/// Refilled each time the row comes round again.
/// </summary>
public sealed class BlockScript : Behaviour
{
    public GameObject?[] _SpwanPoint = [];
    public List<GameObject> _BlockSet = new();
    public GameObject? _NormalBlock_Prefab;
    /// <summary>The pickup.</summary>
    public GameObject? _CapBlock_Prefab;
    public GameObject? _LineBlock_Prefab;
    /// <summary>The kind the last slot filled got.</summary>
    public SlotKind _BlockType;
    public GameObject? _ResetPositionObj;

    PlayerMovment? _snake;
    BlockScript[] _rows = [];

    protected override void Start() => RandomBlockType();

    /// <summary>Clears the row and fills every slot anew.</summary>
    public void RandomBlockType()
    {
        FindPlayers();
        foreach (var o in _BlockSet) Destroy(o);
        _BlockSet.Clear();
        float seconds = _snake?.PlaySeconds ?? 0;
        var plan = RowPlanner.Plan(_SpwanPoint.Length, seconds, SpareBalls(seconds));
        for (int s = 0; s < _SpwanPoint.Length; s++)
        {
            if (_SpwanPoint[s] is not { } slot) continue;
            _BlockType = plan[s].Kind;
            var made = plan[s].Kind switch
            {
                SlotKind.Block => Place(_NormalBlock_Prefab, slot, Vector3.One, null),
                SlotKind.Wall => Place(_LineBlock_Prefab, slot, Vector3.One, null),
                SlotKind.Pickup => Place(_CapBlock_Prefab, slot, SnakeTuning.PickupScale, SnakeTuning.PickupRotation),
                _ => null,
            };
            if (made == null) continue;
            made.GetComponent<NormalBlock>()?.Plan(plan[s].Count);
            made.GetComponent<IncreseBlock>()?.Plan(plan[s].Count);
            _BlockSet.Add(made);
        }
    }

    /// <summary>
    /// The fewest balls a lane of this row costs as it stands now: a standing block its number, a
    /// pickup not yet taken its gift back, an open slot nothing.
    /// </summary>
    public int CheapestLane
    {
        get
        {
            int cheapest = int.MaxValue, standing = 0;
            foreach (var o in _BlockSet)
            {
                if (o.IsDestroyed) continue;
                if (o.GetComponent<NormalBlock>() is { Standing: true } block)
                {
                    standing++;
                    cheapest = Math.Min(cheapest, block._Count);
                }
                else if (o.GetComponent<IncreseBlock>() is { } pickup) cheapest = Math.Min(cheapest, -pickup._Count);
            }
            return standing < _SpwanPoint.Length ? Math.Min(cheapest, 0) : cheapest;
        }
    }

    /// <summary>Whether the snake's head has still to pass this row.</summary>
    public bool IsAheadOf(float headZ) => Transform.Position.Z + SnakeTuning.SlotWidth / 2 > headZ - SnakeTuning.BallRadius;

    /// <summary>Breaks every block of the row still standing.</summary>
    public void BreakAll()
    {
        foreach (var o in _BlockSet)
            if (!o.IsDestroyed && o.GetComponent<NormalBlock>() is { Standing: true } block) block.Break();
    }

    /// <summary>
    /// The most balls a lane of this row may cost with the snake still alive past it. In the gentle
    /// start, the cheapest lanes of the rows between the head and this one are paid first.
    /// </summary>
    int SpareBalls(float seconds)
    {
        if (_snake == null) return int.MaxValue;
        int balls = _snake.BallsToCome;
        if (seconds < SnakeTuning.GentleSeconds && _snake.Head is { } head)
        {
            float headZ = head.Position.Z, z = Transform.Position.Z;
            foreach (var row in _rows)
                if (row != this && row.Transform.Position.Z < z && row.IsAheadOf(headZ)) balls -= row.CheapestLane;
        }
        return balls - 1;
    }

    void FindPlayers()
    {
        _snake ??= GameObject.Find(SnakeScene.PlayerManagerName)?.GetComponent<PlayerMovment>();
        if (_rows.Length == 0) _rows = FindObjectsOfType<BlockScript>(includeInactive: true);
    }

    /// <summary>Moves the row to its reset place and fills it anew.</summary>
    public void _ResetPosition()
    {
        if (_ResetPositionObj != null) Transform.Position = _ResetPositionObj.Transform.Position;
        RandomBlockType();
    }

    static GameObject? Place(GameObject? template, GameObject slot, Vector3 scale, Quaternion? worldRotation)
    {
        if (template == null) return null;
        var made = Instantiate(template, slot.Transform);
        made.Transform.LocalScale = scale;
        if (worldRotation is { } r) made.Transform.Rotation = r;
        else made.Transform.LocalRotation = Quaternion.Identity;
        made.Transform.LocalPosition = Vector3.Zero;
        return made;
    }
}
