using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// One screen of the game: opening it starts its elements' entrances; closing it plays their
/// exits and deactivates the screen a set time later.
/// </summary>
public sealed class GUICanvas : Behaviour
{
    public List<GUIElement> guiElements = [];
    public bool isDeactivating;
    public float secondsToWaitBeforeDeactivating = 0.5f;
    public float elapsedSecondsSinceDeactivating;
    /// <summary>Shows and hides the screen without deactivating it (while the shop covers it).</summary>
    public CanvasGroup? canvas;

    protected override void Awake()
    {
        guiElements = [.. GetComponentsInChildren<GUIElement>(includeInactive: true)];
        canvas ??= GetComponent<CanvasGroup>();
    }

    protected override void OnEnable() => Open();

    protected override void Update()
    {
        if (!isDeactivating) return;
        elapsedSecondsSinceDeactivating += Time.DeltaTime;
        if (elapsedSecondsSinceDeactivating <= secondsToWaitBeforeDeactivating) return;
        isDeactivating = false;
        GameObject.SetActive(false);
    }

    public void activateCanvas()
    {
        isDeactivating = false;
        // Reopened while its exit still plays: closed at once, so it opens as new, entrances and all.
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    /// <summary>Plays the exits; a screen already closed stays as it is.</summary>
    public void deactivateCanvas()
    {
        if (!GameObject.ActiveInHierarchy) return;
        deactivateCanvasButtons();
        disableAllSpawnEffects();
        foreach (var element in guiElements) element.disappear();
        isDeactivating = true;
        elapsedSecondsSinceDeactivating = 0;
    }

    public void activateCanvasButtons() => SetButtons(true);

    public void deactivateCanvasButtons() => SetButtons(false);

    public void disableAllSpawnEffects()
    {
        foreach (var element in guiElements)
            foreach (var effect in element.spawnEffects) effect.isExecuting = false;
    }

    public void disableAllDisappearEffects()
    {
        foreach (var element in guiElements)
            foreach (var effect in element.disappearEffects) effect.isExecuting = false;
    }

    public void spawnCanvasElements()
    {
        foreach (var element in guiElements) element.spawn();
    }

    /// <summary>Whether the screen is drawn and takes taps; the shop turns this off without closing the screen.</summary>
    public bool CanvasEnabled
    {
        get => canvas == null || canvas.Alpha > 0;
        set
        {
            if (canvas == null) return;
            canvas.Alpha = value ? 1 : 0;
            canvas.BlocksRaycasts = value;
            canvas.Interactable = value;
        }
    }

    void Open()
    {
        disableAllDisappearEffects();
        activateCanvasButtons();
        spawnCanvasElements();
    }

    void SetButtons(bool interactable)
    {
        foreach (var button in GetComponentsInChildren<Button>(includeInactive: true)) button.Interactable = interactable;
    }
}
