using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>
/// The colours: each new slab steps an eighth of the way on towards a target colour of the
/// palette, so every eighth slab reaches it and a new one is chosen; the two background
/// sprites cross-fade to new palette colours every 20 seconds.
/// </summary>
public sealed class ColorsHandler : Behaviour
{
    public PileContainer? pileContainer;
    public Material? blockMaterial;
    public Color[] colorList = [];
    public Color currentColor;
    public Color targetColor;
    public float lerper;
    public float lerperIncrementValue = 0.125f;
    public SpriteRenderer? bgSprite;
    public SpriteRenderer? bgSpriteLayer;
    public Color targetBGColor;
    public Color targetBGLayerColor;
    public Color currentBGColor;
    public Color currentBGLayerColor;
    public float changeBGColorEveryXSeconds = 20f;
    public float BGLerpingSpeed = 0.5f;
    public float bgColorChangeTimer;

    protected override void Awake()
    {
        currentColor = RandomColor();
        targetColor = RandomColor();
        blockMaterial ??= pileContainer?.currentBlockMesh?.Material;
        AssignColorToMaterial();
    }

    protected override void Start()
    {
        currentBGColor = targetBGColor = RandomColor();
        currentBGLayerColor = targetBGLayerColor = RandomColor();
        ApplyBackground();
    }

    protected override void Update() => BackgroundColorShifting();

    /// <summary>A slab was placed: the new sliding slab takes the next step of the colour walk.</summary>
    public void ShiftOnCubePlacement()
    {
        lerper += lerperIncrementValue;
        currentColor = Color.Lerp(currentColor, targetColor, lerper);
        AssignColorToMaterial();
        if (lerper >= 1f)
        {
            lerper = 0f;
            RandomizeTargetColor();
        }
    }

    /// <summary>
    /// Takes another palette: the walk heads for one of its colours from where it stands, and the
    /// background fades to two of them, so the change shows at once but without a jump.
    /// </summary>
    public void UsePalette(Color[] colors)
    {
        colorList = colors;
        RandomizeTargetColor();
        targetBGColor = RandomColor();
        targetBGLayerColor = RandomColor();
    }

    public void AssignColorToMaterial()
    {
        if (blockMaterial != null) blockMaterial.Color = currentColor;
    }

    /// <summary>A new target, never the colour the walk stands at (the palette holds at least two colours).</summary>
    public void RandomizeTargetColor()
    {
        do targetColor = RandomColor();
        while (targetColor == currentColor);
    }

    /// <summary>The background's timer, new targets every 20 s, and one frame of the cross-fade.</summary>
    public void BackgroundColorShifting()
    {
        bgColorChangeTimer += Time.DeltaTime;
        if (bgColorChangeTimer >= changeBGColorEveryXSeconds)
        {
            bgColorChangeTimer = 0f;
            targetBGColor = RandomColor();
            targetBGLayerColor = RandomColor();
        }
        if (currentBGColor == targetBGColor && currentBGLayerColor == targetBGLayerColor) return;
        float t = BGLerpingSpeed * Time.DeltaTime;
        currentBGColor = Color.Lerp(currentBGColor, targetBGColor, t);
        currentBGLayerColor = Color.Lerp(currentBGLayerColor, targetBGLayerColor, t);
        ApplyBackground();
    }

    void ApplyBackground()
    {
        if (bgSprite != null) bgSprite.Color = currentBGColor;
        if (bgSpriteLayer != null) bgSpriteLayer.Color = currentBGLayerColor.WithAlpha(bgSpriteLayer.Color.A);
    }

    Color RandomColor() => colorList.Length == 0 ? Color.White : colorList[Rng.Range(0, colorList.Length)];
}
