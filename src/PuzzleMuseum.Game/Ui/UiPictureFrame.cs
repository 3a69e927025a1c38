using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>A picture frame: a light rounded rim with a drop shadow, around a dark well that the picture sits in.</summary>
public static class UiPictureFrame
{
    public const string FrameName = "Frame";
    public const string WellName = "Well";
    public const string PictureName = "Picture";

    /// <summary>Rim around the picture, on each side: wide enough to read as a card, not a border line.</summary>
    public const float Padding = 18f;
    /// <summary>The well shows this far past the picture, a rim for gaps between pieces to fall into.</summary>
    public const float WellMargin = 4f;

    /// <summary>The rim's corners; the well's are smaller so that it nests inside.</summary>
    const float FrameCorner = 28f, WellCorner = 12f;
    /// <summary>The corner radius of the kit's white rectangle at its own size.</summary>
    const float ShapeCorner = 12f;

    /// <summary>The outer size of a frame around a picture of <paramref name="pictureSize"/>.</summary>
    public static Vector2 OuterSize(Vector2 pictureSize) => pictureSize + new Vector2(2 * Padding);

    /// <summary>Adds the rim and the well under <paramref name="parent"/>, centred on it, around a picture of <paramref name="pictureSize"/>; returns the well.</summary>
    public static Image Build(Transform parent, Vector2 pictureSize, UiTheme theme)
    {
        var shape = Resources.LoadSprite(theme.ShapeSprite);
        var frame = UiPicture.Build(FrameName, parent, OuterSize(pictureSize), Vector2.Zero, shape, theme.FrameColor);
        frame.PixelsPerUnitMultiplier = ShapeCorner / FrameCorner;
        UiPanel.AddShadow(frame, theme);
        var well = UiPicture.Build(WellName, parent, pictureSize + new Vector2(2 * WellMargin), Vector2.Zero, shape, theme.WellColor);
        well.PixelsPerUnitMultiplier = ShapeCorner / WellCorner;
        return well;
    }

    /// <summary>A framed picture centred at <paramref name="position"/>, named <paramref name="name"/>; returns the picture ("Picture" under it).</summary>
    public static RawImage WithPicture(string name, Transform parent, Vector2 pictureSize, Vector2 position, UiTheme theme, Texture2D? picture)
    {
        var root = UiLayout.Rect(name, parent, OuterSize(pictureSize), position);
        Build(root, pictureSize, theme);
        return UiPicture.Texture(PictureName, root, pictureSize, Vector2.Zero, picture, theme.WellColor);
    }
}
