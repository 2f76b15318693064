/*
 * Reads the back buffer into memory, makes it opaque and writes it through a temporary texture as
 * a PNG; file errors are logged, so they don't end the run.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>Saves what the back buffer holds now (the frame just drawn) as a PNG file.</summary>
internal static class Screenshot
{
    public static void Save(GraphicsDevice device, string file)
    {
        try
        {
            var width = device.PresentationParameters.BackBufferWidth;
            var height = device.PresentationParameters.BackBufferHeight;
            var pixels = new Microsoft.Xna.Framework.Color[width * height];
            device.GetBackBufferData(pixels);
            // Blending can leave any alpha in the back buffer; at 255 the PNG has no see-through
            // pixels.
            for (var i = 0; i < pixels.Length; i++) pixels[i].A = 255;
            using var texture = new Texture2D(device, width, height);
            texture.SetData(pixels);
            var folder = Path.GetDirectoryName(Path.GetFullPath(file));
            // File.Create makes no folders, so a missing one is made first; the folder is null
            // only when the path is a root.
            if (folder != null) Directory.CreateDirectory(folder);
            using var stream = File.Create(file);
            texture.SaveAsPng(stream, width, height);
            Log.Info($"Screenshot saved: {LogText.Quoted(file)} ({width}x{height})");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"Screenshot could not be saved to {LogText.Quoted(file)}: {ex.Message}");
        }
    }
}
