using System.Numerics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Draws the scene hierarchy in draw order (depth first, later siblings on top): every enabled
/// image (sprite or plain colour, colour and alpha with the UI groups above, fill, pivot, rotation,
/// scale) that reaches into the design area, text label and particle effect. An opaque picture over the whole design area among the
/// objects kept across loads (a loading cover) hides everything before it, so what lies under it
/// is not drawn: the scene being loaded beneath it does not wait for its pictures.
/// </summary>
internal sealed class SceneRenderer(Painter painter, SpriteTextures textures)
{
    private const float CoverTolerance = 0.5f;
    private readonly List<SceneObject> _drawOrder = new();
    private readonly List<Vector2> _fill = new();
    private bool _uploadingOnly;

    /// <summary>
    /// Walks the scene as <see cref="Draw"/> does and uploads the pictures it would draw, drawing nothing.
    /// The framework waits for the GPU to finish what the frame has drawn so far each time it copies a
    /// picture into a texture, so a frame whose pictures are uploaded as its drawing comes to them (a
    /// first frame) waits once a picture for the pictures before it; uploaded before the frame, they wait for nothing.
    /// </summary>
    public void UploadShown(ViewTransform view)
    {
        _uploadingOnly = true;
        try
        {
            Draw(view);
        }
        finally
        {
            _uploadingOnly = false;
        }
    }

    // Index loops over the objects' component lists: the walk runs every frame and allocates nothing.
    public void Draw(ViewTransform view)
    {
        var sceneObjects = DrawOrder.Collect(_drawOrder);
        for (var o = FirstShown(sceneObjects, view); o < _drawOrder.Count; o++)
        {
            var components = _drawOrder[o].Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (!component.IsActiveAndEnabled) continue;
                switch (component)
                {
                    case Image image:
                        DrawImage(image, view);
                        break;
                    case TextLabel label:
                        DrawLabel(label, view);
                        break;
                    case ParticleEffect effect:
                        DrawParticles(effect, view);
                        break;
                }
            }
        }
    }

    /// <summary>The index of the last kept object that covers the design area, or 0 when none does.</summary>
    private int FirstShown(int sceneObjects, ViewTransform view)
    {
        for (var o = _drawOrder.Count - 1; o >= sceneObjects; o--)
        {
            var components = _drawOrder[o].Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Image image && Covers(image, view)) return o;
        }
        return 0;
    }

    private bool Covers(Image image, ViewTransform view)
    {
        if (!image.IsActiveAndEnabled || image.FillAmount < 1f || image.DrawAlpha < 1f) return false;
        if (image.Sprite != null && !textures.IsOpaque(image.Sprite)) return false;
        var corners = image.WorldCorners;
        var bottomLeft = view.ToScreen(corners.BottomLeft);
        var topRight = view.ToScreen(corners.TopRight);
        var upright = MathF.Abs(view.ToScreen(corners.TopLeft).X - bottomLeft.X) < CoverTolerance
                      && MathF.Abs(view.ToScreen(corners.BottomRight).Y - bottomLeft.Y) < CoverTolerance;
        var clip = view.ClipRectangle;
        return upright
               && MathF.Min(bottomLeft.X, topRight.X) <= clip.Left + CoverTolerance && MathF.Max(bottomLeft.X, topRight.X) >= clip.Right - CoverTolerance
               && MathF.Min(bottomLeft.Y, topRight.Y) <= clip.Top + CoverTolerance && MathF.Max(bottomLeft.Y, topRight.Y) >= clip.Bottom - CoverTolerance;
    }

    private TextureRegion? RegionOf(Sprite? sprite, Microsoft.Xna.Framework.Graphics.Texture2D fallback) =>
        sprite == null ? TextureRegion.Whole(fallback) : textures.Get(sprite);

    private void DrawImage(Image image, ViewTransform view)
    {
        var alpha = image.DrawAlpha;
        if (alpha <= 0f) return;
        var corners = image.WorldCorners;
        var origin = view.ToScreen(corners.BottomLeft);
        var across = view.ToScreen(corners.BottomRight) - origin;
        var up = view.ToScreen(corners.TopLeft) - origin;
        // Its picture is not needed until it comes into view: it is uploaded meanwhile with the others.
        if (!view.Reaches(origin, across, up)) return;
        if (RegionOf(image.Sprite, painter.BuiltIn.White) is not { } region || _uploadingOnly) return;
        FillShape.Collect(image, _fill);
        if (_fill.Count == 0) return;
        painter.Polygon(region, Painter.Premultiplied(image.Color, alpha), _fill, origin, across, up);
    }

    private void DrawLabel(TextLabel label, ViewTransform view)
    {
        var alpha = label.DrawAlpha;
        if (alpha <= 0f || string.IsNullOrEmpty(label.Text) || _uploadingOnly) return;
        var corners = label.Rect.WorldCorners;
        var a = view.ToScreen(corners.TopLeft);
        var b = view.ToScreen(corners.BottomRight);
        var rect = new ScreenRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        var pixels = PixelSizeOf(label, view);
        var (alignX, alignY) = TextPlacement.Of(label.Alignment);
        painter.Text(label.Font, label.Text, pixels, rect, alignX, alignY, Painter.Premultiplied(label.Color, alpha));
    }

    /// <summary>The pixel size the label's text is drawn at in this view.</summary>
    public static float PixelSizeOf(TextLabel label, ViewTransform view) =>
        label.FontSize * view.PixelsPerDesignPixel * MathF.Abs(label.Owner.WorldScale.Y);

    private void DrawParticles(ParticleEffect effect, ViewTransform view)
    {
        var particles = effect.Particles;
        if (particles.Length == 0) return;
        if (RegionOf(effect.Sprite, painter.BuiltIn.Dot) is not { } region || _uploadingOnly) return;
        var groupAlpha = UiGroup.EffectiveAlpha(effect.Owner);
        var width = effect.Size * view.Viewport.PixelsPerUnit;
        var height = effect.Sprite == null ? width : width * effect.Sprite.PixelHeight / effect.Sprite.PixelWidth;
        var half = new Vector2(width, height) / 2f;
        foreach (ref readonly var particle in particles)
        {
            var color = effect.ColorOf(particle);
            var centre = view.ToScreen(particle.Position);
            painter.Quad(region, Painter.Premultiplied(color, color.A * groupAlpha),
                centre - half, centre + new Vector2(half.X, -half.Y), centre + new Vector2(-half.X, half.Y), centre + half);
        }
    }
}
