namespace PuzzleMuseum.Engine;

/// <summary>A visible UI element: a colour, and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;

    /// <summary>Whether taps stop here (and go to this object's handlers).</summary>
    public bool RaycastTarget = true;

    /// <summary>Sets the colour's alpha, keeping its hue.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A sprite drawn into the rectangle: whole, 9-sliced by the sprite's borders, or partly filled.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public ImageType Type = ImageType.Simple;
    public bool PreserveAspect;
    public FillMethod FillMethod = FillMethod.Radial360;
    /// <summary>0..1 of the shape shown when filled.</summary>
    public float FillAmount = 1f;
    public bool FillClockwise = true;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;
    /// <summary>Divides the sliced borders' width: at 1 a sprite of 100 pixels per unit puts one border pixel on one canvas unit.</summary>
    public float PixelsPerUnitMultiplier = 1f;
}

/// <summary>A texture drawn into the rectangle, through a normalised UV window (origin bottom-left).</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture;
    public RectF UvRect = new(0, 0, 1, 1);
}

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public enum FontStyle { Normal, Bold }

/// <summary>Text drawn in the rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value = "";
    public int FontSize = 28;
    public FontStyle FontStyle = FontStyle.Normal;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    /// <summary>Wrap at the rectangle's width; otherwise lines run on.</summary>
    public bool Wrap = true;
    public float LineSpacing = 1f;
    /// <summary>Shrinks the size (down to the minimum) until the text fits the rectangle.</summary>
    public bool BestFit;
    public int MinFontSize = 10;
    public int MaxFontSize = 60;
}

/// <summary>Clips the children to this element's rectangle (a scroll view's viewport).</summary>
public sealed class Mask : Behaviour
{
    public bool ShowMaskGraphic = true;
}

/// <summary>A copy of the element's picture or text, offset and tinted, drawn behind it.</summary>
public class Shadow : Behaviour
{
    public Color EffectColor = new(0, 0, 0, 0.5f);
    public System.Numerics.Vector2 EffectDistance = new(1, -1);
    public bool UseGraphicAlpha = true;
}

/// <summary>Shadows in four directions: an outline.</summary>
public sealed class Outline : Shadow { }
