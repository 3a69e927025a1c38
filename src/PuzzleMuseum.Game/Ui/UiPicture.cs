using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Ui;

/// <summary>Pictures on a rectangle: a sprite, a kit sprite by path, a tinted rounded shape, a texture, a gradient.</summary>
public static class UiPicture
{
    /// <summary>A sprite tinted <paramref name="color"/>, 9-sliced when the sprite has borders; plain colour when null.</summary>
    public static Image Build(string name, Transform parent, Vector2 size, Vector2 position, Sprite? sprite, Color color, bool catchesTaps = false) =>
        On(UiLayout.Rect(name, parent, size, position), sprite, color, catchesTaps);

    /// <summary>The picture on an existing rectangle.</summary>
    public static Image On(RectTransform rect, Sprite? sprite, Color color, bool catchesTaps = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        image.RaycastTarget = catchesTaps;
        return image;
    }

    /// <summary>The kit sprite at <paramref name="path"/> untinted, or <paramref name="fallback"/> as a plain colour when it is missing.</summary>
    public static Image Kit(string name, Transform parent, Vector2 size, Vector2 position, string path, Color fallback, bool catchesTaps = false) =>
        KitOn(UiLayout.Rect(name, parent, size, position), path, fallback, catchesTaps);

    /// <summary>The kit sprite on an existing rectangle.</summary>
    public static Image KitOn(RectTransform rect, string path, Color fallback, bool catchesTaps = false)
    {
        var sprite = Resources.LoadSprite(path);
        return On(rect, sprite, sprite == null ? fallback : Color.White, catchesTaps);
    }

    /// <summary>The kit sprite at <paramref name="path"/>, loaded only once the picture shows (see <see cref="KitSpriteWhenShown"/>).</summary>
    public static Image KitWhenShown(string name, Transform parent, Vector2 size, Vector2 position, string path, Color fallback)
    {
        var image = Build(name, parent, size, position, null, Color.Clear);
        var loader = image.GameObject.AddComponent<KitSpriteWhenShown>();
        loader.Path = path;
        loader.Fallback = fallback;
        return image;
    }

    /// <summary>A rounded rectangle in that colour (square when the kit is missing).</summary>
    public static Image Shape(string name, Transform parent, Vector2 size, Vector2 position, UiTheme theme, Color color, bool catchesTaps = false) =>
        On(UiLayout.Rect(name, parent, size, position), Resources.LoadSprite(theme.ShapeSprite), color, catchesTaps);

    /// <summary>A texture over the whole rectangle, or <paramref name="fallback"/> as a plain colour when there is none.</summary>
    public static RawImage Texture(string name, Transform parent, Vector2 size, Vector2 position, Texture2D? texture, Color fallback)
    {
        var raw = UiLayout.Rect(name, parent, size, position).GameObject.AddComponent<RawImage>();
        raw.Texture = texture;
        raw.Color = texture == null ? fallback : Color.White;
        raw.RaycastTarget = false;
        return raw;
    }

    /// <summary>A full-parent backdrop shading from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Image Gradient(string name, Transform parent, Color top, Color bottom) =>
        On(UiLayout.Fill(name, parent), GradientSprite(top, bottom), Color.White);

    /// <summary>A vertical gradient, a pixel wide, stretched by the renderer.</summary>
    public static Sprite GradientSprite(Color top, Color bottom)
    {
        const int height = 256;
        var t = new Texture2D(1, height, name: "ui_gradient");
        for (int y = 0; y < height; y++) t.SetPixel(0, y, Color.Lerp(top, bottom, y / (height - 1f)));
        t.Apply();
        return Sprite.FromTexture(t);
    }
}
