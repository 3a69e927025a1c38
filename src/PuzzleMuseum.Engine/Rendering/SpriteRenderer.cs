using System.Numerics;

namespace PuzzleMuseum.Engine;

/// <summary>A sprite in the world, its pivot at the object's position, sized by its pixels per unit and the object's scale.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;
    public string SortingLayerName = SortingLayer.Default;
    public int SortingOrder;

    /// <summary>The sprite's size in world units before the object's scale; zero without a sprite.</summary>
    public Vector2 Size => Sprite?.Size ?? Vector2.Zero;
}
