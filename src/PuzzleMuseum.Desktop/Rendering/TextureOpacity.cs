using Microsoft.Xna.Framework.Graphics;

namespace PuzzleMuseum.Desktop.Rendering;

/// <summary>
/// Marks device textures whose every pixel is opaque: drawn in an opaque colour they need no
/// blending (the software renderer then writes pixels without reading the ones beneath).
/// </summary>
internal static class TextureOpacity
{
    static readonly object Opaque = new();

    public static void MarkOpaque(Texture2D texture) => texture.Tag = Opaque;

    public static bool IsOpaque(Texture2D? texture) => texture != null && ReferenceEquals(texture.Tag, Opaque);
}
