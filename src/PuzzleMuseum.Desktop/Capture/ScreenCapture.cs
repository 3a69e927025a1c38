using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;
using Texture2D = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace PuzzleMuseum.Desktop.Capture;

/// <summary>The back buffer, as drawn so far this frame, as the bytes of a PNG file.</summary>
internal static class ScreenCapture
{
    public static byte[] EncodePng(GraphicsDevice device)
    {
        int w = device.PresentationParameters.BackBufferWidth, h = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[w * h];
        device.GetBackBufferData(pixels);
        // The window is opaque; blending may have left partial alpha in the buffer.
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        using var texture = new Texture2D(device, w, h);
        texture.SetData(pixels);
        using var png = new MemoryStream();
        texture.SaveAsPng(png, w, h);
        return png.ToArray();
    }
}
