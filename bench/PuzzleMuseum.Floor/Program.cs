/*
 * Opens a window, draws the same simple scene in it each frame, and reports on standard error how
 * long the process took to finish drawing its first frame. The top-level code turns the arguments
 * into a size and a time limit, then hands control to the game loop. The loop calls LoadContent
 * once before the first Draw, then Update, which adds up game time and ends the run at the limit,
 * and Draw, which reports once.
 */
using System.Diagnostics;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The floor the game is measured against: an empty window of the same library, version and settings
// as the game's, drawing one textured quad and one line of text every frame.
//   PuzzleMuseum.Floor [--window WxH] [--exit-after SECONDS]
int width = 540, height = 960;
// Infinity is never reached by the elapsed time, so without the option the window stays until it
// is closed.
double exitAfter = double.PositiveInfinity;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--window":
            var parts = args[i + 1].Split('x');
            (width, height) = (int.Parse(parts[0]), int.Parse(parts[1]));
            break;
        case "--exit-after": exitAfter = double.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
        default:
            Console.Error.WriteLine("usage: PuzzleMuseum.Floor [--window WxH] [--exit-after SECONDS]");
            return 2;
    }
}
using var floor = new Floor(width, height, exitAfter);
floor.Run();
return 0;

sealed class Floor : Game
{
    const string FontFile = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    readonly double _exitAfter;
    SpriteBatch? _batch;
    Texture2D? _picture;
    SpriteFontBase? _font;
    double _elapsed;
    bool _drawn;

    public Floor(int width, int height, double exitAfter)
    {
        _exitAfter = exitAfter;
        // The manager registers itself with the game as its graphics service, so no reference is
        // kept here.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
        };
        IsFixedTimeStep = true;
        // The double 60.0 matters: integer 1 / 60 would be 0, which the setter rejects.
        TargetElapsedTime = TimeSpan.FromSeconds(1 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "PuzzleMuseum floor";
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        const int side = 256;
        var pixels = new Color[side * side];
        // Pixels are stored row by row: x = 3, y = 2 goes to index 2 * 256 + 3 = 515.
        for (int y = 0; y < side; y++)
            for (int x = 0; x < side; x++) pixels[y * side + x] = new Color(x, y, 160);
        _picture = new Texture2D(GraphicsDevice, side, side);
        _picture.SetData(pixels);
        var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(FontFile));
        _font = fonts.GetFont(32);
    }

    protected override void Update(GameTime gameTime)
    {
        _elapsed += gameTime.ElapsedGameTime.TotalSeconds;
        if (_elapsed >= _exitAfter) Exit();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        var size = GraphicsDevice.Viewport.Bounds.Size;
        _batch!.Begin();
        // Width and height both come from size.X, keeping the quad square: 540 x 960 gives 270 x
        // 270 at (135, 240).
        _batch.Draw(_picture, new Rectangle(size.X / 4, size.Y / 4, size.X / 2, size.X / 2), Color.White);
        _batch.DrawString(_font, "PuzzleMuseum floor", new Vector2(size.X / 4f, size.Y / 8f), Color.White);
        _batch.End();
        base.Draw(gameTime);
        if (_drawn) return;
        _drawn = true;
        // StartTime is local time, hence DateTime.Now; the figure includes runtime start-up and
        // content loading.
        double sinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Console.Error.WriteLine($"first frame drawn {sinceStart:0.000} s after the start");
    }
}
