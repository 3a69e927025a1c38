using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>
/// Gives its image the sprite at <see cref="path"/> only while it is shown, and lets go of it when
/// hidden: a screen built ahead (and its copies) holds no large picture until it opens.
/// </summary>
public sealed class UiShownSprite : Behaviour
{
    public string path = "";
    public Image? image;

    protected override void OnEnable()
    {
        if (image != null && path.Length > 0) image.Sprite = Resources.LoadSprite(path);
    }

    protected override void OnDisable()
    {
        if (image != null) image.Sprite = null;
    }
}
