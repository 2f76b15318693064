using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Collects textured, coloured triangles in screen pixels and draws them in as few calls as the
/// textures allow: a call is made only when the texture changes or the buffer is full. Colours are
/// premultiplied by their alpha. Text from FontStashSharp arrives here as quads too, so text and
/// pictures share the count of <see cref="DrawCalls"/>.
/// </summary>
internal sealed class TriangleBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxVertices = 8192;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] _indices = new short[MaxVertices * 3];
    private readonly BasicEffect _effect;
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;

    public TriangleBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>When set, every quad and polygon drawn is also written here (the benchmark replays a frame's sprites).</summary>
    internal List<DrawnSprite>? Capture { get; set; }

    /// <summary>Draw calls made since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Starts a frame: the device states and the effect are set once here, and each draw call then
    /// only binds its texture (applying the effect again for every texture re-sends its shaders and
    /// constants, which costs more than the draw itself).
    /// </summary>
    public void Begin(int screenWidth, int screenHeight, Rectangle? clip)
    {
        DrawCalls = 0;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, screenWidth, screenHeight, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        var device = GraphicsDevice;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.CurrentTechnique.Passes[0].Apply();
        SetClip(clip);
    }

    /// <summary>Limits drawing to <paramref name="clip"/> (the design area) or lifts the limit.</summary>
    public void SetClip(Rectangle? clip)
    {
        Flush();
        GraphicsDevice.RasterizerState = clip == null ? RasterizerState.CullNone : ScissorState;
        if (clip != null) GraphicsDevice.ScissorRectangle = clip.Value;
    }

    public void Quad(Texture2D texture, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight)
    {
        Capture?.Add(new DrawnSprite(texture, topLeft, topRight, bottomLeft, bottomRight));
        Reserve(texture, 4, 6);
        var first = (short)_vertexCount;
        _vertices[_vertexCount++] = topLeft;
        _vertices[_vertexCount++] = topRight;
        _vertices[_vertexCount++] = bottomLeft;
        _vertices[_vertexCount++] = bottomRight;
        AddIndices(first, 0, 1, 2, 1, 3, 2);
    }

    /// <summary>A convex polygon as a fan around its first vertex.</summary>
    public void Fan(Texture2D texture, ReadOnlySpan<VertexPositionColorTexture> points)
    {
        if (points.Length < 3) return;
        Capture?.Add(DrawnSprite.Around(texture, points));
        Reserve(texture, points.Length, (points.Length - 2) * 3);
        var first = (short)_vertexCount;
        foreach (var point in points) _vertices[_vertexCount++] = point;
        for (var i = 1; i < points.Length - 1; i++) AddIndices(first, 0, i, i + 1);
    }

    /// <summary>FontStashSharp's way in: every glyph of a text arrives as a quad.</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight) =>
        Quad(texture, topLeft, topRight, bottomLeft, bottomRight);

    public void End() => Flush();

    private void Reserve(Texture2D texture, int vertices, int indices)
    {
        if (_texture != texture || _vertexCount + vertices > MaxVertices || _indexCount + indices > _indices.Length) Flush();
        _texture = texture;
    }

    private void AddIndices(short first, params ReadOnlySpan<int> offsets)
    {
        foreach (var offset in offsets) _indices[_indexCount++] = (short)(first + offset);
    }

    private void Flush()
    {
        if (_indexCount == 0 || _texture == null)
        {
            _vertexCount = _indexCount = 0;
            return;
        }
        var device = GraphicsDevice;
        device.Textures[0] = _texture;
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        DrawCalls++;
        _vertexCount = _indexCount = 0;
    }

    private static readonly RasterizerState ScissorState = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public void Dispose() => _effect.Dispose();
}
