using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>
/// Puts its kit sprite into the picture the first time the picture shows: pictures that wait hidden
/// (a building's other stages, screens not opened yet) are neither drawn nor held until then.
/// </summary>
public sealed class KitSpriteWhenShown : Behaviour
{
    public string Path = "";
    /// <summary>The plain colour shown when the kit has no such sprite.</summary>
    public Color Fallback = Color.Clear;

    protected override void OnEnable() => Show();

    // Added to a showing picture outside a scene's build, it was enabled before it knew its path.
    protected override void Start() => Show();

    /// <summary>Loads the sprite unless the picture has one.</summary>
    public void Show()
    {
        if (GetComponent<Image>() is not { Sprite: null } image || Path.Length == 0) return;
        var sprite = Resources.LoadSprite(Path);
        image.Sprite = sprite;
        image.Color = sprite == null ? Fallback : Color.White;
    }
}
