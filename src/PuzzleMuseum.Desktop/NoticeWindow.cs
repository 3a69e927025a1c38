/*
 * Shows one fixed message centred on a plain background and ends on a key press, on closing the
 * window or after an optional time limit. The constructor sets up the window, and Initialize makes
 * the drawing objects that Draw relies on. Each Draw lays the text out again for the current back
 * buffer, then saves any screenshots due.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using PuzzleMuseum.Desktop.Capture;
using PuzzleMuseum.Desktop.Rendering;
using PuzzleMuseum.Desktop.Text;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Desktop;

/// <summary>
/// A window that only tells the player one thing, when the game itself must not start (another copy
/// holds the data folder): the message in the middle, until the window is closed or a key pressed.
/// It runs no app and opens no store.
/// </summary>
internal sealed class NoticeWindow : Microsoft.Xna.Framework.Game
{
    const int FontPixels = 26;
    const float Margin = 32;
    static readonly Microsoft.Xna.Framework.Color Paper = new(255, 246, 230), Ink = new(107, 62, 38);

    readonly DesktopOptions _options;
    readonly string _message;
    readonly ScreenshotSchedule _screenshots;
    readonly FrameRecord _record = new();
    QuadBatch? _batch;
    FontLibrary? _fonts;
    TextDrawer? _text;
    double _elapsed;

    public NoticeWindow(DesktopOptions options, string message)
    {
        _options = options;
        _message = message;
        _screenshots = new ScreenshotSchedule(options.Screenshots);
        // The manager registers itself with the game's services, so no field has to hold it.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = true,
        };
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title();
        Window.KeyDown += (_, _) => Exit();
    }

    protected override void Initialize()
    {
        base.Initialize();
        // Waits for the icon's worker to finish drawing if it has not yet.
        _options.Icon?.ShowOn(Window.Handle);
        _batch = new QuadBatch(GraphicsDevice, _record);
        _fonts = FontLibrary.Load();
        _text = new TextDrawer(_fonts);
    }

    protected override void Draw(GameTime gameTime)
    {
        _elapsed += gameTime.ElapsedGameTime.TotalSeconds;
        _screenshots.QueueDue(_elapsed);
        // Read every frame because the player can resize the window.
        int w = GraphicsDevice.PresentationParameters.BackBufferWidth, h = GraphicsDevice.PresentationParameters.BackBufferHeight;
        _batch!.Clear(ClearOptions.Target, Paper);
        if (_text!.Layout(_message, Engine.FontStyle.Normal, FontPixels, 1.3f, w - 2 * Margin, wrap: true) is { } layout)
        {
            // Maps one unit to one pixel, with the origin at the top left and y growing downwards.
            _batch.Begin(Matrix.CreateOrthographicOffCenter(0, w, h, 0, -1, 1), DepthStencilState.None);
            // Centres the block vertically: a 100 pixel layout in a 720 pixel window starts at
            // 310. A layout taller than the window runs over equally at top and bottom.
            _batch.Transform = Matrix.CreateTranslation(Margin, (h - layout.Height) / 2, 0);
            TextDrawer.Draw(_batch, layout, w - 2 * Margin, layout.Height, TextAnchor.UpperCenter, Ink);
            _batch.Flush();
        }
        // Comes after the flush, so that a capture includes the message.
        Screenshots.SavePending(() => ScreenCapture.EncodePng(GraphicsDevice));
        // Checked after saving, so a screenshot due in the last frame is still handled; without a
        // limit the window stays open.
        if (_options.ExitAfterSeconds is { } limit && _elapsed >= limit) Exit();
        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // Null when disposal comes before Initialize has run.
            _batch?.Dispose();
            _fonts?.Dispose();
        }
        base.Dispose(disposing);
    }
}
