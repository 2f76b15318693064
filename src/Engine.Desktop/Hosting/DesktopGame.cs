using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// The game in a native window (MonoGame DesktopGL). Each tick, at 60 frames a second with vsync
/// and a <see cref="FramePacer"/> (MonoGame's own fixed step spins a core while it waits):
///   Update: keyboard, mouse and touch (or, while one plays, the input script or other driver) are fed to the
///           engine, the engine runs one frame (<see cref="EngineRuntime.RunFrame"/> gives the order
///           of its phases), then streamed music is fed.
///   Draw:   the letterbox bars are cleared, the scene hierarchy is drawn clipped to the design area,
///           then the immediate-mode GUI pass runs and is drawn over it in screen pixels.
/// The window is asked for its size from the start, and one empty frame is handed to it while it is
/// hidden (<see cref="GlDrawable"/>), so the first frame shown fills the window. What each frame takes is
/// measured (<see cref="FrameTimings"/>) and handed to the settings' <see cref="IFrameMonitor"/>.
/// Closing the window, <see cref="Platform.Quit"/> or the end of a timed run quits cleanly: the
/// engine is disposed, which writes the preferences.
/// </summary>
public sealed class DesktopGame : Game
{
    public const int FramesPerSecond = 60;
    private static readonly Microsoft.Xna.Framework.Color BarColor = Microsoft.Xna.Framework.Color.Black;
    private readonly EngineRuntime _runtime;
    private readonly FileAssetCatalogue _assets;
    private readonly DesktopSettings _settings;
    private readonly GraphicsDeviceManager _graphics;
    private readonly FrameStatistics _statistics = new();
    private readonly FramePacer _pacer = new(FramesPerSecond);
    private (int Width, int Height) _windowedSize;
    private PointerBridge? _pointer;
    private IInputDriver? _driver;
    private KeyboardBridge? _keyboard;
    private readonly LaunchWork _launch;
    private IAudioOutput? _audio;
    private FrameDrawing? _drawing;
    private bool _quitRequested;
    private bool _resizing;
    private long _frameStart;
    private double _wait;
    private double _update;
    private double _draw;
    private long _allocatedAtLastEnd;
    private long _monitorBytes;
    private int _frame;

    /// <summary>
    /// A game whose parts are set up by <paramref name="setUp"/> on a worker thread while the framework
    /// starts SDL on this one, which takes tens of milliseconds; the launch's work then starts on that
    /// worker. What the setup throws is thrown here. The game disposes the engine runtime it was given.
    /// </summary>
    public DesktopGame(Func<DesktopGameParts> setUp) : this(Launch(setUp))
    {
    }

    // The GL driver reads its settings when the framework makes the GL context, after this; the
    // first frame's memory is taken here, on the thread the driver allocates on.
    private static Task<LaunchWork> Launch(Func<DesktopGameParts> setUp)
    {
        SoftwareRasterizer.LimitThreads();
        return LaunchWork.StartAfter(setUp, NativeHeap.ReserveForFirstFrame());
    }

    // The launch's work is started in the argument of this constructor, so it runs beside the framework's own constructor.
    private DesktopGame(Task<LaunchWork> launching)
    {
        _launch = launching.GetAwaiter().GetResult();
        var (runtime, assets, settings) = _launch.Parts;
        _runtime = runtime;
        _assets = assets;
        _settings = settings;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _windowedSize = WindowSize.Initial(display.Width, display.Height);
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = !settings.Unpaced,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = _windowedSize.Width,
            PreferredBackBufferHeight = _windowedSize.Height,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = settings.WindowTitle;
        Window.AllowUserResizing = true;
    }

    protected override void Initialize()
    {
        Window.ClientSizeChanged += (_, _) => OnResized();
        PreciseSleep.TightenTimerSlack();
        base.Initialize();
        GlDrawable.Refresh(Window.Handle, () =>
        {
            GraphicsDevice.Clear(BarColor);
            GraphicsDevice.Present();
        });
    }

    protected override void LoadContent()
    {
        _drawing = new FrameDrawing(GraphicsDevice, _assets, _settings.DefaultFontName, _runtime, _launch.Pictures);
        _audio = _launch.Audio.GetAwaiter().GetResult();
        _runtime.SetService(_audio);
        _runtime.SetService<IPlatformShell>(new DesktopShell(() => _quitRequested = true));
        _runtime.SetService<IAssetCatalogue>(_assets);
        _pointer = new PointerBridge(PointerInput.Of(_runtime));
        _keyboard = new KeyboardBridge(BackKeyInput.Of(_runtime), ToggleFullScreen);
        _keyboard.Attach(Window);
        _driver = _settings.InputScript != null ? new InputScriptPlayer(_settings.InputScript, _runtime) : _settings.InputDriver;
        UpdateScreenSize();
        if (!_runtime.Scenes.Load(_settings.FirstScene, false))
            Log.Error($"The first scene {LogText.Quoted(_settings.FirstScene)} could not be opened; the window stays empty.");
    }

    protected override void Update(GameTime gameTime)
    {
        var waitStart = Stopwatch.GetTimestamp();
        // Nothing has been shown before the first frame is drawn (the framework updates once before its
        // loop starts), so there is nothing to pace until then.
        var elapsed = _settings.Unpaced || _frame == 0 ? 1f / FramesPerSecond : _pacer.WaitForNextFrame();
        _frameStart = Stopwatch.GetTimestamp();
        _wait = Stopwatch.GetElapsedTime(waitStart, _frameStart).TotalSeconds;
        WatchMonitor(static (monitor, game) => monitor.FrameStarting(game._runtime));
        UpdateScreenSize();
        _keyboard!.Update(Keyboard.GetState());
        if (_driver is { IsPlaying: true }) _driver.Update();
        else _pointer!.Update(IsActive);
        _runtime.RunFrame(elapsed);
        (_audio as DesktopAudioOutput)?.Update();
        if (_settings.QuitAfterSeconds is { } limit && _runtime.Clock.Time >= limit) _quitRequested = true;
        if (_settings.Monitor is { IsDone: true }) _quitRequested = true;
        base.Update(gameTime);
        _update = Stopwatch.GetElapsedTime(_frameStart).TotalSeconds;
    }

    protected override void Draw(GameTime gameTime)
    {
        var drawStart = Stopwatch.GetTimestamp();
        _statistics.Record(_drawing!.Draw(_frameStart, BarColor));
        _draw = Stopwatch.GetElapsedTime(drawStart).TotalSeconds;
        WatchMonitor(static (monitor, game) => monitor.FrameDrawn(game.GraphicsDevice));
        if (_quitRequested)
        {
            if (_settings.ScreenshotFile != null) Screenshot.Save(GraphicsDevice, _settings.ScreenshotFile);
            Exit();
        }
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        var presentStart = Stopwatch.GetTimestamp();
        base.EndDraw();
        var present = Stopwatch.GetElapsedTime(presentStart).TotalSeconds;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_frame == 0)
        {
            _launch.Pictures.ReleaseHeld();
            NativeHeap.ReturnLargeBlocksWhenFreed();
        }
        var timings = new FrameTimings(_frame++, _wait, _update, _draw, present, allocated - _allocatedAtLastEnd - _monitorBytes, _statistics.LastDrawCalls);
        _settings.Monitor?.FrameEnded(timings);
        _monitorBytes = 0;
        _allocatedAtLastEnd = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Calls the monitor, leaving what it allocates out of the frame's count.</summary>
    private void WatchMonitor(Action<IFrameMonitor, DesktopGame> call)
    {
        if (_settings.Monitor is not { } monitor) return;
        var before = GC.GetAllocatedBytesForCurrentThread();
        call(monitor, this);
        _monitorBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The drawing of the frames (the benchmark reads its pictures and replays its sprites).</summary>
    internal FrameDrawing? Drawing => _drawing;

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Log.Info($"Quitting: {_statistics}.");
        _runtime.Dispose();
        (_audio as IDisposable)?.Dispose();
        base.OnExiting(sender, args);
    }

    /// <summary>Disposes the drawing, and the engine too (which writes the preferences) should the game not have quit cleanly.</summary>
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _drawing?.Dispose();
            _runtime.Dispose();
        }
        base.Dispose(disposing);
    }

    /// <summary>
    /// Switches between the window and full screen (the desktop's size, no mode change). The window
    /// manager makes the switch; when it sizes the window otherwise than asked, <see cref="OnResized"/>
    /// follows it, in full screen as in the window.
    /// </summary>
    private void ToggleFullScreen()
    {
        if (!_graphics.IsFullScreen) _windowedSize = (Window.ClientBounds.Width, Window.ClientBounds.Height);
        _graphics.IsFullScreen = !_graphics.IsFullScreen;
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (width, height) = _graphics.IsFullScreen ? (display.Width, display.Height) : _windowedSize;
        ApplyWindowSize(width, height);
    }

    private void OnResized()
    {
        var bounds = Window.ClientBounds;
        if (_resizing || bounds.Width <= 0 || bounds.Height <= 0) return;
        var parameters = GraphicsDevice.PresentationParameters;
        if (bounds.Width == parameters.BackBufferWidth && bounds.Height == parameters.BackBufferHeight) return;
        ApplyWindowSize(bounds.Width, bounds.Height);
    }

    private void ApplyWindowSize(int width, int height)
    {
        _resizing = true;
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
        _resizing = false;
        UpdateScreenSize();
    }

    private void UpdateScreenSize()
    {
        if (GraphicsDevice == null) return;
        var parameters = GraphicsDevice.PresentationParameters;
        var screen = Screen.Of(_runtime);
        if (screen.Width == parameters.BackBufferWidth && screen.Height == parameters.BackBufferHeight) return;
        screen.SetSize(parameters.BackBufferWidth, parameters.BackBufferHeight);
        TouchPanel.DisplayWidth = parameters.BackBufferWidth;
        TouchPanel.DisplayHeight = parameters.BackBufferHeight;
    }
}
