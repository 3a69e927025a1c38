namespace PuzzleMuseum.Engine;

/// <summary>
/// Text in the world: flat in the object's XY plane, or turned to face the camera. One em is
/// <see cref="CharacterSize"/> world units (times the object's scale); the renderer draws the
/// glyphs at the size they take on screen, so they stay crisp at any distance.
/// </summary>
public sealed class TextMesh : Behaviour
{
    public string Text = "";
    public Color Color = Color.White;
    public float CharacterSize = 1f;
    public FontStyle FontStyle = FontStyle.Normal;
    /// <summary>Which point of the text block sits at the object's position; lines align the same way.</summary>
    public TextAnchor Anchor = TextAnchor.MiddleCenter;
    public float LineSpacing = 1f;
    /// <summary>Always faces the camera (labels over 3D objects).</summary>
    public bool Billboard;
    /// <summary>A dark edge around the glyphs, <see cref="OutlineShare"/> of their size wide; clear: none.</summary>
    public Color OutlineColor = Color.Clear;
    public const float OutlineShare = 0.06f;
    public string SortingLayerName = SortingLayer.Default;
    public int SortingOrder;
}
