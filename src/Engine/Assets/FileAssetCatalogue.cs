using System.Collections.Concurrent;

namespace Ravelo.Engine;

/// <summary>
/// The assets of a folder laid out as sprites/NAME.png, fonts/NAME.ttf (or .otf) and
/// sounds/NAME.wav. Sprite sizes come from the PNG headers, so sizes are known without a
/// GPU. Every answer is cached, so one name always gives the same asset object, also when a scene
/// is built on a worker thread while the main thread looks assets up.
/// A name that could leave the folder, or a file that cannot be read as its kind, is logged and found as nothing.
/// </summary>
public sealed class FileAssetCatalogue(string assetsFolder) : IAssetCatalogue
{
    private readonly ConcurrentDictionary<string, Sprite?> _sprites = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Font?> _fonts = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, SoundClip?> _sounds = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, AnimationSet?> _animations = new(StringComparer.Ordinal);

    public string AssetsFolder { get; } = Path.GetFullPath(assetsFolder);

    public Sprite? FindSprite(string name) => Cached(_sprites, name, LoadSprite);

    public Font? FindFont(string name) =>
        Cached(_fonts, name, n => FileOf("fonts", n, ".ttf", ".otf") is { } file ? new Font(n, file) : null);

    public SoundClip? FindSound(string name) => Cached(_sounds, name, LoadSound);

    public AnimationSet? FindAnimation(string name) => Cached(_animations, name, LoadAnimation);

    /// <summary>The PNG file of a sprite name, or null when the name is not valid or there is no file.</summary>
    public string? SpriteFile(string name) => AssetNames.IsValid(name) ? FileOf("sprites", name, ".png") : null;

    private static T? Cached<T>(ConcurrentDictionary<string, T?> cache, string name, Func<string, T?> load) where T : class
    {
        if (cache.TryGetValue(name, out var known)) return known;
        if (!AssetNames.IsValid(name))
        {
            Log.Warning($"Asset name {LogText.Quoted(name)} is not valid: use letters, digits, '_', '-', '.' and '/' between folder names.");
            return null;
        }
        return cache.GetOrAdd(name, load);
    }

    private Sprite? LoadSprite(string name)
    {
        var file = FileOf("sprites", name, ".png");
        if (file == null) return null;
        try
        {
            if (PngHeader.TryReadSize(file, out var width, out var height)) return new Sprite(name, width, height);
            Log.Warning($"Sprite file '{file}' is not a PNG picture.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Sprite file '{file}' cannot be read: {ex.Message}");
        }
        return null;
    }

    private SoundClip? LoadSound(string name)
    {
        var file = FileOf("sounds", name, ".wav");
        if (file == null) return null;
        try
        {
            return SoundClip.FromWavFile(name, file);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Sound file '{file}' cannot be played: {ex.Message}");
            return null;
        }
    }

    private AnimationSet? LoadAnimation(string name)
    {
        var file = FileOf("animations", name, ".json");
        if (file == null) return null;
        var read = AnimationFile.Read(name, file, FindSprite);
        foreach (var problem in read.Problems) Log.Error($"Animation refused: {problem}");
        return read.Value;
    }

    private string? FileOf(string folder, string name, params string[] extensions)
    {
        foreach (var extension in extensions)
        {
            var file = Path.Combine(AssetsFolder, folder, name + extension);
            if (File.Exists(file)) return file;
        }
        return null;
    }
}
