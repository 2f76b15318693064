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
    private bool _drawnBefore;

    public FrameDrawing(GraphicsDevice device, FileAssetCatalogue assets, string defaultFontName, EngineRuntime runtime, DecodesAhead? decodesAhead = null)
    {
        _runtime = runtime;
        _batch = new TriangleBatch(device);
        _builtIn = new BuiltInTextures(device);
        _textures = new SpriteTextures(device, assets.SpriteFile, decodesAhead);
        var defaultFont = assets.FindFont(defaultFontName) ?? new Font(defaultFontName, Path.Combine(assets.AssetsFolder, "fonts", defaultFontName + ".ttf"));
        _fonts = new FontCache(defaultFont);
        var painter = new Painter(_batch, _builtIn, _fonts);
        _scene = new SceneRenderer(painter, _textures);
        _gui = new GuiRenderer(painter);
        runtime.Scenes.SceneBuiltAhead += _textures.PrepareAhead;
        var glyphs = new GlyphWarmer(device, _fonts);
        runtime.Scenes.SceneLoaded += _ =>
        {
            _textures.PrepareFor(runtime.Scenes);
            glyphs.Warm(runtime.Scenes, ViewTransform.Current(runtime, ref _camera));
        };
    }

    /// <summary>The pictures of the scenes on the GPU now (for measurements).</summary>
    public SpriteTextures Textures => _textures;

    /// <summary>The fonts texts are drawn with.</summary>
    public FontCache Fonts => _fonts;

    /// <summary>The batch every frame is drawn through (the benchmark captures a frame's sprites from it).</summary>
    public TriangleBatch Batch => _batch;

    /// <summary>
    /// Clears the window to <paramref name="barColor"/> (the letterbox bars) and draws the frame (uploading
    /// the pictures it shows that are not there yet; the first frame uploads all of them before it draws
    /// anything), then uploads pictures decoded meanwhile, what the frame begun at
    /// <paramref name="frameStart"/> still has time for; returns the draw calls it took. The frame's own
    /// pictures come first: a first frame, or one after a cover lifts, is not held up by pictures it does not show.
    /// </summary>
    public int Draw(long frameStart, Microsoft.Xna.Framework.Color barColor)
    {
        var runtime = _runtime;
        var first = !_drawnBefore;
        var view = ViewTransform.Current(runtime, ref _camera);
        if (first)
        {
            _textures.HurryShown(runtime.Scenes);
            _scene.UploadShown(view);
        }
        _batch.GraphicsDevice.Clear(barColor);
        var screen = Screen.Of(runtime);
        _batch.Begin(screen.Width, screen.Height, view.ClipRectangle);
        _scene.Draw(view);
        var gui = GuiPass.Of(runtime);
        gui.Run();
        _batch.SetClip(null);
        _gui.Draw(gui.Commands);
        _batch.End();
        _drawnBefore = true;
        _textures.UploadDecoded(frameStart);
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
