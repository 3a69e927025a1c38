using System.Collections;
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stick;

/// <summary>
/// One of the two pillars. Left behind by a scroll it meets the "LeftSide" trigger and is placed
/// ahead as the next target: a step further, off the view to the right, with a new width, and it
/// glides in over about a second.
/// </summary>
public sealed class Stand : Behaviour, ITriggerEnter2DHandler
{
    /// <summary>A pillar is placed at most once for one pass of the trigger.</summary>
    public const float PlacementGuardSeconds = 0.5f;
    /// <summary>
    /// The new pillar waits this far right of its place before it glides in, and at least this far past the
    /// view's right edge: half the widest pillar and the rest of the scroll it is placed during.
    /// </summary>
    public const float OffViewDistance = 10f, PastViewEdge = 5f;

    public Transform? playerPosition;
    public Vector3 targetPosition, tempPos, targetScale;
    public Movement? parentObject;
    public float time;
    public bool isAllisWell;
    public GameManager? gameManager;
    /// <summary>The stick laid onto this pillar last, lying on until the pillar is placed ahead.</summary>
    public GameObject? laidStick;

    protected override void Start() => gameManager ??= StickScene.FindGameManager();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(StickScene.LeftSideTag)) return;
        if (Time.Elapsed - time < PlacementGuardSeconds || isAllisWell) return;
        isAllisWell = true;
        time = Time.Elapsed;
        var manager = gameManager!;
        bool tutorial = UIManager.IsTutorial;
        int step = tutorial ? StickTuning.TutorialStep : Rng.Range(StickTuning.MinStep, StickTuning.MaxStepExclusive);
        manager.lastStandXPosition += step;
        targetPosition = Transform.LocalPosition;
        float rigX = Transform.Parent?.Position.X ?? 0;
        targetPosition.X = Math.Max(manager.lastStandXPosition + OffViewDistance, StickView.RightEdge + PastViewEdge - rigX);
        Transform.LocalPosition = targetPosition;
        if (!tutorial)
        {
            int w = Rng.Range(StickTuning.MinWidth, StickTuning.MaxWidthExclusive);
            targetScale = new Vector3(w, StickTuning.PillarHeightScale, 1);
            Transform.LocalScale = targetScale;
        }
        // The bridge that rested on this pillar is off the view behind it now, and goes with it.
        if (laidStick != null) Destroy(laidStick);
        laidStick = null;
        if (step > 5) manager.GenrateCherry(step);
        StartCoroutine(StandMovement());
        if (tutorial) parentObject?.TutorialStart();
    }

    IEnumerator StandMovement()
    {
        tempPos = Transform.LocalPosition;
        float t = 0;
        float to = gameManager!.lastStandXPosition;
        while (t < 1)
        {
            t += Time.DeltaTime;
            tempPos = Transform.LocalPosition;
            tempPos.X = float.Lerp(tempPos.X, to, Math.Min(t, 1));
            Transform.LocalPosition = tempPos;
            yield return null;
        }
        isAllisWell = false;
    }
}
