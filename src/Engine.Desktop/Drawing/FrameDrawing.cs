using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>The drawing of one frame: the scene clipped to the letterbox, then the GUI pass over the whole window.</summary>
internal sealed class FrameDrawing : IDisposable
{
    private readonly TriangleBatch _batch;
    private readonly BuiltInTextures _builtIn;
    private readonly SpriteTextures _textures;
    private readonly FontCache _fonts;
    private readonly SceneRenderer _scene;
    private readonly GuiRenderer _gui;
    private readonly EngineRuntime _runtime;
    private Camera? _camera;

    public FrameDrawing(GraphicsDevice device, FileAssetCatalogue assets, string defaultFontName, EngineRuntime runtime)
    {
        _runtime = runtime;
        _batch = new TriangleBatch(device);
        _builtIn = new BuiltInTextures(device);
        _textures = new SpriteTextures(device, assets.SpriteFile);
        var defaultFont = assets.FindFont(defaultFontName) ?? new Font(defaultFontName, Path.Combine(assets.AssetsFolder, "fonts", defaultFontName + ".ttf"));
        _fonts = new FontCache(defaultFont);
        var painter = new Painter(_batch, _builtIn, _fonts);
        _scene = new SceneRenderer(painter, _textures);
        _gui = new GuiRenderer(painter);
        runtime.Scenes.SceneLoaded += _ => _textures.PrepareFor(runtime.Scenes);
    }

    /// <summary>The pictures of the scenes on the GPU now (for measurements).</summary>
    public SpriteTextures Textures => _textures;

    /// <summary>The batch every frame is drawn through (the benchmark captures a frame's sprites from it).</summary>
    public TriangleBatch Batch => _batch;

    /// <summary>Uploads pictures decoded meanwhile (what the frame begun at <paramref name="frameStart"/> has time for), draws the frame and returns the draw calls it took.</summary>
    public int Draw(long frameStart)
    {
        var runtime = _runtime;
        _textures.UploadDecoded(frameStart);
        var view = ViewTransform.Current(runtime, ref _camera);
        var screen = Screen.Of(runtime);
        _batch.Begin(screen.Width, screen.Height, view.ClipRectangle);
        _scene.Draw(view);
        var gui = GuiPass.Of(runtime);
        gui.Run();
        _batch.SetClip(null);
        _gui.Draw(gui.Commands);
        _batch.End();
        return _batch.DrawCalls;
    }

    public void Dispose()
    {
        _batch.Dispose();
        _builtIn.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
    }
}
