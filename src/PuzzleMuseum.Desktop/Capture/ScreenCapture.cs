using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using PuzzleMuseum.Engine;
using Color = Microsoft.Xna.Framework.Color;
using Texture2D = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace PuzzleMuseum.Desktop.Capture;

/// <summary>Writes the back buffer, as drawn so far this frame, to a PNG file.</summary>
internal static class ScreenCapture
{
    public static void Save(GraphicsDevice device, string path)
    {
        int w = device.PresentationParameters.BackBufferWidth, h = device.PresentationParameters.BackBufferHeight;
        var pixels = new Color[w * h];
        device.GetBackBufferData(pixels);
        // The window is opaque; blending may have left partial alpha in the buffer.
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        using var texture = new Texture2D(device, w, h);
        texture.SetData(pixels);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using (var file = File.Create(path))
            texture.SaveAsPng(file, w, h);
        Log.Info($"screenshot {w}x{h} at {Time.UnscaledElapsed:0.00}s: {path}");
    }
}
