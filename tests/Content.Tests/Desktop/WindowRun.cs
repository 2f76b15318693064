using Microsoft.Xna.Framework.Graphics;
using Ravelo.Engine;
using Ravelo.Engine.Desktop;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Content.Tests.Desktop;

/// <summary>
/// Runs a scene built by code in the real game window for a few unpaced frames and hands each
/// drawn frame's pixels (what is about to be shown), the graphics device and the game's drawing to the test. Pictures come from the
/// repository's assets folder. A test process can open one game window: a second one in the same
/// process brings it down, so further window checks run the App or the benchmark as a process.
/// </summary>
internal sealed class WindowRun : IFrameMonitor
{
    private readonly int _frames;
    private readonly Action<int, Frame, GraphicsDevice, FrameDrawing> _read;
    private int _drawn;
    private DesktopGame? _game;

    private WindowRun(int frames, Action<int, Frame, GraphicsDevice, FrameDrawing> read)
    {
        _frames = frames;
        _read = read;
    }

    /// <summary>One drawn frame: its pixels, row by row from the top-left.</summary>
    public sealed record Frame(int Width, int Height, XnaColor[] Pixels)
    {
        public XnaColor At(int x, int y) => Pixels[y * Width + x];
    }

    public bool IsDone => _drawn >= _frames;

    public static void Frames(Func<IReadOnlyList<SceneObject>> scene, int frames, Action<int, Frame, GraphicsDevice, FrameDrawing> read)
    {
        var folder = Path.Combine(Path.GetTempPath(), "ravelo-window-" + Guid.NewGuid().ToString("N"));
        var assets = Path.Combine(RepositoryFolder.Root(), "assets");
        try
        {
            var monitor = new WindowRun(frames, read);
            var setUpThread = 0;
            using var game = new DesktopGame(() =>
            {
                setUpThread = Environment.CurrentManagedThreadId;
                var runtime = new EngineRuntime(new EngineOptions
                {
                    SceneRegistry = ["Test"],
                    SceneSource = new CodeSceneSource().Add("Test", scene),
                    PreferencesFile = Path.Combine(folder, "preferences.json"),
                });
                return new DesktopGameParts(runtime, new FileAssetCatalogue(assets), new DesktopSettings
                {
                    WindowTitle = "Window test",
                    DefaultFontName = "Quicksand-Bold",
                    FirstScene = "Test",
                    Monitor = monitor,
                    Unpaced = true,
                });
            });
            // The parts are set up beside the framework's start, not before it.
            Assert.NotEqual(Environment.CurrentManagedThreadId, setUpThread);
            monitor._game = game;
            game.Run();
            Assert.True(monitor._drawn >= frames, $"The window quit after {monitor._drawn} of {frames} frames.");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    /// <summary>A camera and, for each (sprite or null, colour) in order, an image over the whole design area.</summary>
    public static IReadOnlyList<SceneObject> FullWindowImages(params (string? Sprite, Color Color)[] layers)
    {
        var camera = SceneObject.CreateDetached(Camera.MainName);
        camera.AddComponent<Camera>();
        var roots = new List<SceneObject> { camera };
        var catalogue = new FileAssetCatalogue(Path.Combine(RepositoryFolder.Root(), "assets"));
        foreach (var (sprite, color) in layers)
        {
            var layer = SceneObject.CreateDetached("Layer " + roots.Count);
            UiRect.Of(layer).Size = new System.Numerics.Vector2(1920, 1080);
            var image = layer.AddComponent<Image>();
            image.Sprite = sprite == null ? null : catalogue.FindSprite(sprite) ?? throw new InvalidOperationException($"No sprite '{sprite}'.");
            image.Color = color;
            roots.Add(layer);
        }
        return roots;
    }

    public void FrameStarting(EngineRuntime runtime)
    {
    }

    public void FrameDrawn(GraphicsDevice device)
    {
        var parameters = device.PresentationParameters;
        var pixels = new XnaColor[parameters.BackBufferWidth * parameters.BackBufferHeight];
        device.GetBackBufferData(pixels);
        _read(_drawn++, new Frame(parameters.BackBufferWidth, parameters.BackBufferHeight, pixels), device, _game!.Drawing!);
    }

    public void FrameEnded(in FrameTimings timings)
    {
    }
}
