using FontStashSharp;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// The TTF fonts, rasterised by FontStashSharp at whatever pixel size a text asks for (sizes are
/// rounded to whole pixels so the glyph caches stay few). A text without a font uses the default font.
/// </summary>
internal sealed class FontCache(Font defaultFont) : IDisposable
{
    private readonly Dictionary<string, FontSystem?> _systems = new(StringComparer.Ordinal);

    /// <summary>The font at that size, or null (logged once) when its file cannot be read.</summary>
    public SpriteFontBase? Get(Font? font, float pixelSize)
    {
        var chosen = font ?? defaultFont;
        if (!_systems.TryGetValue(chosen.FilePath, out var system)) _systems[chosen.FilePath] = system = Load(chosen);
        return system?.GetFont(Math.Clamp(MathF.Round(pixelSize), 4f, 400f));
    }

    /// <summary>The glyph atlases of the font (the default one for null) rendered so far; 0 while none of its glyphs is.</summary>
    public int AtlasesOf(Font? font) => _systems.TryGetValue((font ?? defaultFont).FilePath, out var system) ? system?.Atlases.Count ?? 0 : 0;

    private static FontSystem? Load(Font font)
    {
        try
        {
            var system = new FontSystem();
            system.AddFont(File.ReadAllBytes(font.FilePath));
            return system;
        }
        catch (Exception ex)
        {
            Log.Error($"Font '{font.Name}' ({font.FilePath}) cannot be read: {ex.Message}; its texts are not drawn.");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var system in _systems.Values) system?.Dispose();
    }
}
