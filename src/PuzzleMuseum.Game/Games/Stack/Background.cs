/*
 * Derives the transform's scale from the camera's zoom, the screen size and the sprite's size,
 * once on waking and again every LateUpdate.
 */
using System.Numerics;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Game.Games.Stack;

/// <summary>Keeps a background sprite sized to fill the camera's view, whatever the window's shape and the zoom.</summary>
public sealed class Background : Behaviour
{
    public Camera? cameraToUse;
    public SpriteRenderer? backgroundSpriteRenderer;

    protected override void Awake()
    {
        backgroundSpriteRenderer ??= GetComponent<SpriteRenderer>();
        Fit();
    }

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        // Without a camera or sprite the scale stays as it was.
        if (cameraToUse == null || backgroundSpriteRenderer?.Sprite is not { } sprite) return;
        var size = sprite.Size;
        float ortho = cameraToUse.OrthographicSize;
        float height = Math.Max(1, SystemInfo.ScreenHeight), width = Math.Max(1, SystemInfo.ScreenWidth);
        // With an orthographic size of 5 on a 1600 by 800 screen the view is 20 by 10, so a 4 by 5
        // sprite gets scale (5, 2, 1).
        Transform.LocalScale = new Vector3(2 * ortho / height * width / size.X, 2 * ortho / size.Y, 1);
    }
}
