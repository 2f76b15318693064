using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Renders the glyphs of the loaded scenes' texts into the font atlases when a scene has been loaded,
/// before a frame is drawn, and draws nothing. A glyph is rendered the first time a text shows it, and
/// the framework waits for the GPU to finish everything the frame has drawn so far each time it copies
/// pixels into a texture: in the middle of a frame, a word of six new glyphs held the frame 12 ms. Done
/// here, between frames, those waits find nothing to wait for. Texts switched off are included, since
/// they may show later; a text changed or grown later renders its new glyphs as it is drawn.
/// </summary>
internal sealed class GlyphWarmer(GraphicsDevice device, FontCache fonts) : IFontStashRenderer2
{
    private readonly List<SceneObject> _objects = new();

    public GraphicsDevice GraphicsDevice => device;

    public void Warm(SceneSet scenes, ViewTransform view)
    {
        _objects.Clear();
        scenes.CollectObjects(_objects, activeOnly: false);
        foreach (var obj in _objects)
            foreach (var component in obj.Components)
                if (component is TextLabel label && !string.IsNullOrEmpty(label.Text)
                    && SceneRenderer.PixelSizeOf(label, view) is var pixels and >= Painter.SmallestTextPixels)
                    fonts.Get(label.Font, pixels)?.DrawText(this, label.Text, XnaVector2.Zero, XnaColor.White);
        _objects.Clear();
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
    }
}
