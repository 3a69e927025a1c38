using System.Collections;
using System.Numerics;
using PuzzleMuseum.Engine;
using PuzzleMuseum.Game.Shell;
using PuzzleMuseum.Game.Games.Common;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// The tap that drops the sliding slab, and the cut: a perfect drop keeps the slab whole, a
/// partial one cuts off the overhang as a falling piece, a miss drops the whole slab and ends the game.
/// </summary>
public sealed class PlayerController : Behaviour
{
    public PileContainer? pileContainer;
    public PlacedBlockScore? placedBlockScore;
    public ColorsHandler? colorsHandler;
    public bool GameEnabled = true;
    public float perfectPlacementTollerance = 0.05f;
    public bool dead;
    public float distance;
    public Game5Manager? gameManager;
    /// <summary>The sound of a slab that misses the tower, on the shared controller's own source (it follows the master switch).</summary>
    public AudioClip? missSound;
    /// <summary>The pause of the game: no drop while it is up.</summary>
    public PausePanel? pausePanel;

    /// <summary>A game under way that a pause would hold.</summary>
    public bool InPlay => GameEnabled && !dead;

    protected override void Update()
    {
        if (InPlay && pausePanel is not { IsPaused: true } && StackInput.ActionPressed()) PlaceBlock();
    }

    /// <summary>Drops the sliding slab onto the top of the tower.</summary>
    public void PlaceBlock()
    {
        if (pileContainer?.lastBlockAI is not { } top || pileContainer.currentBlockAI is not { } cur) return;
        var topPosition = top.Transform.Position;
        var curPosition = cur.Transform.Position;
        distance = Vector2.Distance(new Vector2(topPosition.X, topPosition.Z), new Vector2(curPosition.X, curPosition.Z));
        bool alongX = cur.direction == Direction.left;
        float a = alongX ? top.Size.X : top.Size.Z;
        float d = distance;

        if (a <= d)
        {
            Die(cur);
            return;
        }
        if (d <= perfectPlacementTollerance)
        {
            cur.Transform.Position = topPosition + new Vector3(0, pileContainer.yOffset, 0);
            placedBlockScore?.AssignPerfectPlacementPoint(cur);
            SpawnNew(cur, cur.Transform.Position);
            return;
        }

        placedBlockScore?.WrongPlacement();
        float overlap = a - d;
        var scale = cur.Transform.LocalScale;
        cur.Transform.LocalScale = alongX ? scale with { X = overlap } : scale with { Z = overlap };
        float topAxis = alongX ? topPosition.X : topPosition.Z;
        float curAxis = alongX ? curPosition.X : curPosition.Z;
        float sign = curAxis > topAxis ? 1f : -1f;
        float s = alongX ? cur.Size.X : cur.Size.Z;
        float slabAxis = topAxis + sign * (a / 2 - s / 2);
        float pieceAxis = topAxis + sign * (a / 2 + d / 2);
        var slabCentre = alongX ? new Vector3(slabAxis, curPosition.Y, topPosition.Z) : new Vector3(topPosition.X, curPosition.Y, slabAxis);
        var pieceCentre = alongX ? new Vector3(pieceAxis, curPosition.Y, topPosition.Z) : new Vector3(topPosition.X, curPosition.Y, pieceAxis);

        cur.Transform.Position = slabCentre;
        SpawnNew(cur, slabCentre);
        var piece = Instantiate(cur.GameObject, pieceCentre, Quaternion.Identity).GetComponent<Block>()!;
        var curScale = cur.Transform.LocalScale;
        piece.Transform.LocalScale = alongX ? curScale with { X = d } : curScale with { Z = d };
        piece.SetFallingBlock(topPosition);
    }

    /// <summary>The slab missed: it falls whole, the camera pulls back over the tower and then the game is over.</summary>
    public void Die(Block currentBlock)
    {
        currentBlock.enableMovement = false;
        if (pileContainer?.lastBlockAI is { } top) currentBlock.SetFallingBlock(top.Transform.Position);
        else currentBlock.SetFallingBlock();
        AudioController.instance?.audioSource?.PlayOneShot(missSound);
        placedBlockScore?.SetFullView();
        dead = true;
        StartCoroutine(GameOverAfterFullView());
    }

    /// <summary>The game-over screen waits for the pull-back, so that the player sees the whole tower first.</summary>
    IEnumerator GameOverAfterFullView()
    {
        if (placedBlockScore != null) yield return new WaitUntil(() => placedBlockScore.ZoomSettled);
        // A reset meanwhile (which settles the zoom at once) has taken the game away.
        if (dead) gameManager?.gameOver();
    }

    /// <summary>After a successful drop: scores it, makes it the top and sets the next slab sliding above it.</summary>
    public void SpawnNew(Block curBlockAI, Vector3 position)
    {
        if (pileContainer == null) return;
        placedBlockScore?.AssignPlacePoint();
        pileContainer.SetLastBlock();
        curBlockAI.RevertDirection();
        pileContainer.SpawnBlockFromCurrent(position);
        // A cut has already ended the streak, so a streak this long means this drop was perfect.
        if (placedBlockScore != null && placedBlockScore.perfectPlacement >= placedBlockScore.perfectDropMaxPoint)
            pileContainer.currentBlockAI?.TriggerIncrement();
        curBlockAI.enableMovement = false;
        colorsHandler?.ShiftOnCubePlacement();
    }
}
