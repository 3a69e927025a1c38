using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// The tower: its top slab and the slab sliding above it, the spawning of each next slab, and the
/// reset that takes the tower back to its base for a new game without reloading the scene.
/// </summary>
public sealed class PileContainer : Behaviour
{
    public const string SpawnedBlockName = "SpawnedBlock";

    public ColorsHandler? colorsHandler;
    public PlayerController? playerController;
    public PlacedBlockScore? placedBlockScore;
    public Camera? mainCam;
    public MeshRenderer? currentBlockMesh;
    public Block? currentBlockAI;
    public MeshRenderer? lastBlockMesh;
    public Block? lastBlockAI;
    public float yOffset;
    public bool DebugSpawnBlock;
    public bool DebugRefreshGame;
    public Vector3 camStartPosition;
    public float ortographicStarValue;
    public Block? startCurrentBlockAI;
    public Block? startLastBlockAI;
    public Vector3 startCurrentBlockPosition;
    public Vector3 startLastBlockPosition;

    protected override void Awake()
    {
        if (lastBlockAI != null) yOffset = lastBlockAI.Transform.LocalScale.Y;
    }

    protected override void Start() => StartGame();

    protected override void Update()
    {
        if (!DebugRefreshGame) return;
        DebugRefreshGame = false;
        ResetEntireGame();
    }

    /// <summary>The start of every game: saves what a reset restores, colours the base and sets a slab sliding.</summary>
    void StartGame()
    {
        if (playerController != null) playerController.dead = false;
        SaveValuesForReset();
        SetStartingColor();
        if (lastBlockAI == null) return;
        SpawnBlockFromCurrent(lastBlockAI.Transform.Position);
        if (currentBlockAI == null) return;
        currentBlockAI.enableMovement = true;
        currentBlockAI.TranslateMovementBasedOnLerper();
    }

    /// <summary>A copy of the top slab one slab above <paramref name="position"/> becomes the sliding slab.</summary>
    public void SpawnBlockFromCurrent(Vector3 position)
    {
        if (lastBlockAI == null) return;
        var top = lastBlockAI.GameObject;
        var copy = Instantiate(top, position + new Vector3(0, yOffset, 0), top.Transform.Rotation);
        copy.Name = SpawnedBlockName;
        var block = copy.GetComponent<Block>()!;
        // The copy keeps what the top shows (size, axis, sense, colour); its working values start afresh.
        block.movementLerper = 1f;
        block.needIncrement = false;
        block.autoDestroyOnOutOfScreen = false;
        // Its own material, since the colour handler tints the sliding slab alone.
        if (block.renderer?.Material is { } shared) block.renderer.Material = new Material(shared);
        // A slab made sliding shows at once at the far end of its slide, where its lerper puts it.
        if (block.enableMovement) block.TranslateMovementBasedOnLerper();
        BlockShiftOrder(block.renderer, block);
    }

    /// <summary>Makes that slab the sliding one.</summary>
    public void BlockShiftOrder(MeshRenderer? mesh, Block? blockAI)
    {
        currentBlockMesh = mesh;
        currentBlockAI = blockAI;
        if (colorsHandler != null) colorsHandler.blockMaterial = mesh?.Material;
    }

    /// <summary>The sliding slab becomes the tower's top.</summary>
    public void SetLastBlock()
    {
        lastBlockMesh = currentBlockMesh;
        lastBlockAI = currentBlockAI;
    }

    public void SaveValuesForReset()
    {
        if (mainCam != null)
        {
            camStartPosition = mainCam.Transform.Position;
            ortographicStarValue = mainCam.OrthographicSize;
        }
        startCurrentBlockAI = currentBlockAI;
        startLastBlockAI = lastBlockAI;
        if (currentBlockAI != null) startCurrentBlockPosition = currentBlockAI.Transform.Position;
        if (lastBlockAI != null) startLastBlockPosition = lastBlockAI.Transform.Position;
    }

    /// <summary>Both start slabs take the colour the palette walk stands at.</summary>
    public void SetStartingColor()
    {
        if (colorsHandler == null) return;
        var color = colorsHandler.currentColor;
        if (currentBlockMesh?.Material is { } current) current.Color = color;
        if (lastBlockMesh?.Material is { } last) last.Color = color;
    }

    /// <summary>Back to the base slab with the camera where it started; the colours and the streak carry on.</summary>
    public void ResetEntireGame()
    {
        if (playerController != null) playerController.GameEnabled = false;
        placedBlockScore?.NewGame();
        if (mainCam != null)
        {
            mainCam.Transform.Position = camStartPosition;
            mainCam.OrthographicSize = ortographicStarValue;
        }
        currentBlockAI = startCurrentBlockAI;
        currentBlockMesh = startCurrentBlockAI?.renderer;
        lastBlockAI = startLastBlockAI;
        lastBlockMesh = startLastBlockAI?.renderer;
        if (currentBlockAI != null) currentBlockAI.Transform.Position = startCurrentBlockPosition;
        if (lastBlockAI != null) lastBlockAI.Transform.Position = startLastBlockPosition;
        foreach (var block in FindObjectsOfType<Block>())
            if (block != startCurrentBlockAI && block != startLastBlockAI) Destroy(block.GameObject);
        placedBlockScore?.ResetCameraRaiseValue();
        StartGame();
    }
}
