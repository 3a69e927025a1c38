using System.Runtime;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using PuzzleMuseum.Desktop.Audio;
using PuzzleMuseum.Desktop.Capture;
using PuzzleMuseum.Desktop.Input;
using PuzzleMuseum.Desktop.Platform;
using PuzzleMuseum.Desktop.Rendering;
using PuzzleMuseum.Desktop.Text;
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Desktop;

/// <summary>
/// The window and its loop: each update feeds the input and the window size to the engine and
/// steps it; each draw records what the cameras, then the canvases, would draw and draws again, into
/// a picture kept from frame to frame (the back buffer itself where the window can be shown in
/// part), only the part of the window where that differs from the picture; the window is shown the
/// frame when something was drawn (or a screenshot wants it); then due screenshots are taken and the
/// engine's frame ends.
/// </summary>
internal sealed class DesktopGame : Game
{
    const double FramesPerSecond = 60;
    /// <summary>A few pictures a frame for the next screen, well inside a 16.7-ms frame.</summary>
    const double UploadAheadMilliseconds = 3;
    /// <summary>
    /// An unchanged picture is still shown this often: a window system that keeps no copy of the
    /// window shows it again within this long after another window uncovered it.
    /// </summary>
    const double RefreshSeconds = 1;

    readonly GraphicsDeviceManager _graphics;
    readonly DesktopOptions _options;
    /// <summary>The language the window's title was last worded in.</summary>
    string? _titleLanguage;
    readonly Action _boot;
    readonly Action _shutdown;
    readonly InputBridge _input = new();
    readonly Platform.DesktopNotifier _notifier;
    readonly ScreenshotSchedule _screenshots;
    readonly Func<byte[]> _encodeScreen;
    readonly FpsMeter? _fps;
    readonly FrameRecord _record = new();
    QuadBatch? _batch;
    /// <summary>Found and opened on a worker while the window and the app start.</summary>
    readonly Task<FontLibrary> _fontsLoading = Task.Run(FontLibrary.Load);
    FontLibrary? _fonts;
    WorldRenderer? _world;
    UiRenderer? _ui;
    GpuTextures? _textures;
    /// <summary>The scene whose pictures the textures hold; another one in front lets the old pictures go.</summary>
    Scene? _scene;
    readonly Action _render;
    readonly Action<RenderTarget2D?, int> _drawLowest;
    double _pendingSeconds;
    /// <summary>The window's picture, kept between frames so that a frame draws only what changed.</summary>
    FramePresenter? _presenter;
    RedrawCheck? _redrawCheck;
    LayerCache? _layers;
    /// <summary>The parts of the window drawn this frame.</summary>
    readonly List<Microsoft.Xna.Framework.Rectangle> _drawnParts = new();
    /// <summary>The share of the window drawn this frame: 0 when none was.</summary>
    double _drawnShare;
    double _lastShownAt;
    /// <summary>F11 went down (its first press, not the window's repeats) since the last frame; it is held now.</summary>
    bool _fullScreenAsked, _fullScreenKeyHeld;
    bool _resizing;
    bool _shutDown;
    Point _windowedSize;

    public DesktopGame(DesktopOptions options, Action boot, Action shutdown)
    {
        _options = options;
        _notifier = new Platform.DesktopNotifier(options.AppName);
        _boot = boot;
        _shutdown = shutdown;
        _screenshots = new ScreenshotSchedule(options.Screenshots);
        _encodeScreen = () => ScreenCapture.EncodePng(GraphicsDevice);
        _render = Render;
        _drawLowest = (target, draws) => Draw(target, _batch!.Window, until: draws);
        _fps = options.LogFps ? new FpsMeter() : null;
        _windowedSize = new Point(options.Width, options.Height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
        };
        // The back buffer keeps what was drawn when a frame draws into a picture of its own meanwhile
        // (the library clears it on the way back otherwise): a frame may draw only what changed.
        _graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1 / FramesPerSecond);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title();
        Exiting += (_, _) => Shutdown();
    }

    /// <summary>The window, the device and the app are up.</summary>
    public bool Initialized { get; private set; }

    /// <summary>What the app's boot threw, if it did: the caller reports it after the window closes.</summary>
    public Exception? BootFailure { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        _options.Icon?.ShowOn(Window.Handle);
        if (_options.FullScreen) ToggleFullScreen();
        Window.ClientSizeChanged += (_, _) => OnResize();
        // A window coming back to the front may have lost what it showed: it is shown again.
        Activated += (_, _) => _lastShownAt = double.NegativeInfinity;
        Deactivated += (_, _) => _lastShownAt = double.NegativeInfinity;
        GraphicsDevice.DeviceReset += (_, _) =>
        {
            _presenter?.Lost();
            _layers?.Drop();
        };
        // A photo dropped onto the window goes into the album.
        Window.FileDrop += (_, e) => PlayerPhotos.Drop(e.Files);
        Window.KeyDown += (_, e) => KeyChanged(e.Key, down: true);
        Window.KeyUp += (_, e) => KeyChanged(e.Key, down: false);
        // The game's setting takes the key's way, at the next frame's start.
        FullScreen.ToggleRequested += AskFullScreen;
        UpdateScreenSize();
        if (MonoGameAudioDevice.TryCreate() is { } device) Engine.Audio.Use(device);
        _batch = new QuadBatch(GraphicsDevice, _record);
        _presenter = GlxWindowCopy.TryOpen() is { } copy ? new BackBufferPresenter(copy) : new KeptPicturePresenter(GraphicsDevice);
        _redrawCheck = _options.CheckRedraws ? new RedrawCheck(GraphicsDevice) : null;
        _layers = new LayerCache(GraphicsDevice);
        var textures = _textures = new GpuTextures(GraphicsDevice);
        try
        {
            _boot();
        }
        catch (Exception e)
        {
            BootFailure = e;
            Exit();
            return;
        }
        Engine.Application.QuitRequested += Exit;
        _fonts = _fontsLoading.GetAwaiter().GetResult();
        var text = new TextDrawer(_fonts);
        _world = new WorldRenderer(GraphicsDevice, _batch, textures, text, _record);
        _ui = new UiRenderer(_batch, textures, text);
        Initialized = true;
    }

    protected override void Update(GameTime gameTime)
    {
        // The loop may update twice before it draws (catching up); the engine's frame takes the time of both.
        _pendingSeconds += gameTime.ElapsedGameTime.TotalSeconds;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!Initialized) return;
        _fps?.BeginWork();
        if (_fullScreenAsked) ToggleFullScreen();
        _fullScreenAsked = false;
        UpdateScreenSize();
        // A choice of language starts the app again in it: the title follows.
        if (Localization.Language != _titleLanguage)
        {
            _titleLanguage = Localization.Language;
            Window.Title = _options.Title();
        }
        _input.Poll(SystemInfo.ScreenWidth, SystemInfo.ScreenHeight, IsActive);
        float seconds = (float)_pendingSeconds;
        _pendingSeconds = 0;
        Runtime.Frame(seconds, _render);
        NoticeSceneChange();
        _notifier.Poll();
        _fps?.EndFrame(_drawnShare);
        if (_options.ExitAfterSeconds is { } limit && Time.UnscaledElapsedPrecise >= limit) Exit();
        base.Draw(gameTime);
    }

    /// <summary>
    /// Read from the active scene rather than its load event, whose listeners an engine reset drops:
    /// a reset of the player's progress starts the app again in this window.
    /// </summary>
    void NoticeSceneChange()
    {
        if (ReferenceEquals(SceneManager.ActiveScene, _scene)) return;
        _scene = SceneManager.ActiveScene;
        _textures!.SceneChanged();
    }

    void Render()
    {
        // The command line's shots join the game's own requests; most frames have none, and allocate nothing.
        _screenshots.QueueDue(Time.UnscaledElapsedPrecise);
        var window = _batch!.Window;
        _record.BeginRecording();
        DrawScene();
        var changed = _record.EndRecording(window);
        if (_options.DrawEveryFrame) changed = window;
        bool refresh = Screenshots.AnyPending || Time.UnscaledElapsedPrecise - _lastShownAt >= RefreshSeconds;
        bool show = !FrameRecord.NoArea(changed) || refresh;
        var (target, whole) = _presenter!.Plan(changed, window, show);
        _drawnParts.Clear();
        if (whole) _drawnParts.Add(window);
        else if (show) _drawnParts.AddRange(_record.ChangedParts);
        _drawnShare = 0;
        var (held, made) = _drawnParts.Count > 0 ? _layers!.Ready(_record, window, target, _drawLowest) : (0, false);
        if (made)
        {
            // The target holds the lowest layers alone now.
            _drawnParts.Clear();
            _drawnParts.Add(window);
        }
        foreach (var part in _drawnParts)
        {
            Draw(target, part, held);
            _drawnShare += (double)part.Width * part.Height / ((double)window.Width * window.Height);
        }
        // The check's whole draw draws every draw itself: the kept lowest layers are checked too.
        if (_drawnParts.Count > 0 && (!whole || held > 0)) _redrawCheck?.Compare(target, changed, window, () => Draw(target, window));
        if (show)
        {
            _presenter.Show(_drawnParts, window, refresh);
            _lastShownAt = Time.UnscaledElapsedPrecise;
        }
        _textures!.UploadRequested(UploadAheadMilliseconds);
        // A scene change leaves the last screen's pictures behind: their memory goes back at once.
        if (_textures.EndFrame()) ReleaseLastScene();
        Screenshots.SavePending(_encodeScreen);
    }

    /// <summary>
    /// The managed heap compacted (the pictures are large arrays, which are otherwise left where they
    /// lie) and the C allocator's free pages handed back.
    /// </summary>
    static void ReleaseLastScene()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        NativeHeap.GiveBack();
    }

    /// <summary>
    /// Draws the frame recorded last, only inside <paramref name="region"/>, into the target (null:
    /// the back buffer): its draws shown from <paramref name="from"/> (those below are copied from
    /// the kept lowest layers) until <paramref name="until"/>.
    /// </summary>
    void Draw(RenderTarget2D? target, Microsoft.Xna.Framework.Rectangle region, int from = 0, int until = int.MaxValue)
    {
        GraphicsDevice.SetRenderTarget(target);
        _record.BeginDrawing(region, from, until);
        _batch!.BeginFrame(region);
        if (from > 0) _layers!.CopyOnto();
        DrawScene();
        if (target != null) GraphicsDevice.SetRenderTarget(null);
    }

    /// <summary>Swaps when the frame is shown by a swap; otherwise the window shows it already, or the last one stays on screen.</summary>
    protected override void EndDraw()
    {
        if (_presenter?.SwapDue == true) base.EndDraw();
    }

    /// <summary>The cameras, then the canvases; to the device, or into the record while it records.</summary>
    void DrawScene()
    {
        _batch!.Clear(ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil, Microsoft.Xna.Framework.Color.Black);
        int w = GraphicsDevice.PresentationParameters.BackBufferWidth, h = GraphicsDevice.PresentationParameters.BackBufferHeight;
        var shake = ScreenShake.Offset;
        var clipShift = new Vector2(2 * shake.X / w, 2 * shake.Y / h);
        foreach (var camera in Camera.AllCameras) _world!.Draw(camera, clipShift);
        _ui!.Draw(w, h, shake);
        if (!_fonts!.HasCjk) _ui.DrawBanner(FontLibrary.MissingCjkNotice, w, h);
    }

    /// <summary>A key event of the window: the engine's keys, and F11 for full screen (a quick tap counts too).</summary>
    void KeyChanged(Keys key, bool down)
    {
        _input.KeyChanged(key, down);
        if (key != Keys.F11) return;
        _fullScreenAsked |= down && !_fullScreenKeyHeld;
        _fullScreenKeyHeld = down;
    }

    /// <summary>Lets the app close its store; runs once, from the close button, an exit or the runner.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        _shutDown = true;
        _fps?.Summary();
        _redrawCheck?.Summary();
        Engine.Audio.Device.StopAll();
        _shutdown();
    }

    void UpdateScreenSize()
    {
        var pp = GraphicsDevice.PresentationParameters;
        SystemInfo.ScreenWidth = pp.BackBufferWidth;
        SystemInfo.ScreenHeight = pp.BackBufferHeight;
    }

    void OnResize()
    {
        var bounds = Window.ClientBounds;
        if (_resizing || _graphics.IsFullScreen || bounds.Width <= 0 || bounds.Height <= 0) return;
        if (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight) return;
        _resizing = true;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _resizing = false;
        FullScreen.IsOn = _graphics.IsFullScreen;
    }

    void AskFullScreen() => _fullScreenAsked = true;

    void ToggleFullScreen()
    {
        _resizing = true;
        if (!_graphics.IsFullScreen)
        {
            _windowedSize = new Point(_graphics.PreferredBackBufferWidth, _graphics.PreferredBackBufferHeight);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
        }
        else
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }
        _graphics.ApplyChanges();
        _resizing = false;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            FullScreen.ToggleRequested -= AskFullScreen;
            _world?.Dispose();
            _presenter?.Dispose();
            _layers?.Dispose();
            _batch?.Dispose();
            // A boot that failed never took the fonts.
            (_fonts ?? (_fontsLoading.IsCompletedSuccessfully ? _fontsLoading.Result : null))?.Dispose();
        }
        base.Dispose(disposing);
    }
}
