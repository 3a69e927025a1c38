using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// One animated piece of a screen: when its screen opens it waits its delay (and, when it has
/// one, for another element's entrance to finish), then plays its entrance effects; when the
/// screen closes it plays its exit effects.
/// </summary>
public sealed class GUIElement : Behaviour
{
    public float secondsToWaitToStart;
    public GUIElement? spawnAfterThisElement;
    public List<GUIEffect> spawnEffects = [];
    public List<GUIEffect> disappearEffects = [];
    public bool spawnFinished;
    public bool spawnStarted;
    public float timeSinceActivated;
    public float originalAlpha;
    public CanvasGroup? canvasRenderer;

    protected override void Awake()
    {
        canvasRenderer ??= GetComponent<CanvasGroup>();
        originalAlpha = canvasRenderer?.Alpha ?? 1f;
    }

    protected override void Update()
    {
        if (!spawnFinished) spawnFinished = AllFinished(spawnEffects);
        if (spawnStarted || !checkIfSpawnerFinishedJob()) return;
        timeSinceActivated += Time.DeltaTime;
        if (timeSinceActivated <= secondsToWaitToStart) return;
        foreach (var effect in spawnEffects) effect.startEffect();
        spawnStarted = true;
    }

    // Exit effects first, so an element that slides both ways waits off screen, not on its place.
    protected override void OnDisable()
    {
        foreach (var effect in disappearEffects) effect.reset();
        foreach (var effect in spawnEffects) effect.reset();
    }

    public void spawn()
    {
        timeSinceActivated = 0;
        spawnStarted = false;
        spawnFinished = false;
    }

    public void disappear()
    {
        foreach (var effect in disappearEffects) effect.startEffect();
    }

    /// <summary>Whether the element this one waits for has finished its entrance (true when it waits for none).</summary>
    public bool checkIfSpawnerFinishedJob() => spawnAfterThisElement == null || spawnAfterThisElement.spawnFinished;

    public void setElementVisible()
    {
        if (GetComponent<Button>() is { } button) button.Interactable = true;
        if (canvasRenderer != null) canvasRenderer.Alpha = originalAlpha;
    }

    public void setElementHidden()
    {
        if (GetComponent<Button>() is { } button) button.Interactable = false;
        if (canvasRenderer != null) canvasRenderer.Alpha = 0;
    }

    public bool isButton() => GetComponent<Button>() != null;

    static bool AllFinished(List<GUIEffect> effects)
    {
        foreach (var effect in effects)
            if (!effect.isFinished) return false;
        return true;
    }
}
