using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Snake;

/// <summary>
/// One row of obstacles, tagged "BlockSpwan": each slot gets a numbered block, a wall piece or
/// a pickup, drawn by the snake's pace. Refilled each time the row comes round again.
/// </summary>
public sealed class BlockScript : Behaviour
{
    public GameObject?[] _SpwanPoint = [];
    public List<GameObject> _BlockSet = new();
    public GameObject? _NormalBlock_Prefab;
    /// <summary>The pickup.</summary>
    public GameObject? _CapBlock_Prefab;
    public GameObject? _LineBlock_Prefab;
    /// <summary>The last draw, 0 to 12.</summary>
    public int _BlockType;
    public GameObject? _ResetPositionObj;

    /// <summary>Draws below 13: up to pace 20, 0 to 9 are blocks, 10 and 11 walls, 12 a pickup; beyond, 0 to 10 blocks.</summary>
    public const int Draws = 13;
    const int PickupDraw = 12;

    PlayerMovment? _snake;

    protected override void Start() => RandomBlockType();

    /// <summary>Clears the row and fills every slot anew.</summary>
    public void RandomBlockType()
    {
        _snake ??= GameObject.Find(SnakeScene.PlayerManagerName)?.GetComponent<PlayerMovment>();
        foreach (var o in _BlockSet) Destroy(o);
        _BlockSet.Clear();
        float pace = _snake?._TimeCountSpeed ?? 0;
        foreach (var slot in _SpwanPoint)
        {
            if (slot == null) continue;
            _BlockType = Rng.Range(0, Draws);
            var kind = KindOf(_BlockType, pace);
            var made = kind switch
            {
                SlotKind.Block => Place(_NormalBlock_Prefab, slot, System.Numerics.Vector3.One, null),
                SlotKind.Wall => Place(_LineBlock_Prefab, slot, System.Numerics.Vector3.One, null),
                _ => Place(_CapBlock_Prefab, slot, SnakeTuning.PickupScale, SnakeTuning.PickupRotation),
            };
            if (made != null) _BlockSet.Add(made);
        }
    }

    public enum SlotKind { Block, Wall, Pickup }

    /// <summary>What a draw of 0 to 12 puts in a slot at that pace.</summary>
    public static SlotKind KindOf(int draw, float pace)
    {
        int lastBlock = pace <= NormalBlock.EasyPace ? 9 : 10;
        return draw <= lastBlock ? SlotKind.Block : draw < PickupDraw ? SlotKind.Wall : SlotKind.Pickup;
    }

    /// <summary>Moves the row to its reset place and fills it anew.</summary>
    public void _ResetPosition()
    {
        if (_ResetPositionObj != null) Transform.Position = _ResetPositionObj.Transform.Position;
        RandomBlockType();
    }

    static GameObject? Place(GameObject? template, GameObject slot, System.Numerics.Vector3 scale, System.Numerics.Quaternion? worldRotation)
    {
        if (template == null) return null;
        var made = Instantiate(template, slot.Transform);
        made.Transform.LocalScale = scale;
        if (worldRotation is { } r) made.Transform.Rotation = r;
        else made.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        made.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        return made;
    }
}
