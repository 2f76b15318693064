using System.Globalization;
using System.Text.Json;

namespace Ravelo.Engine;

/// <summary>
/// Reading the preference file. Anything but a whole file of the known shape (the version, and
/// sections that are objects of key and value, no null anywhere, no unknown member) is refused,
/// and so is a file larger than <see cref="MaxBytes"/>; the caller sets a refused file aside.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>The most a preference file may hold; a few keys of the game take a few kilobytes.</summary>
    public const long MaxBytes = 8 * 1024 * 1024;

    private const int MaxSetAsideNames = 100;

    /// <summary>The stored values; <see cref="JsonException"/> or <see cref="IOException"/> for a file that is refused.</summary>
    public static StoredValues Read(string file)
    {
        using var stream = new MemoryStream(LimitedFile.ReadAllBytes(file, MaxBytes));
        var values = JsonSerializer.Deserialize(stream, StoredValuesContext.Default.StoredValues)
            ?? throw new JsonException("the file holds null");
        if (values.Version != StoredValues.FormatVersion) throw new JsonException($"unsupported format version {values.Version}");
        // Present but null sections (and null texts) would break every later read and write.
        if (values.Ints == null || values.Floats == null || values.Strings == null) throw new JsonException("a section is null");
        if (values.Strings.ContainsValue(null!)) throw new JsonException("a text is null");
        return values;
    }

    /// <summary>Moves a refused file to a new name beside it and returns that name; an earlier set-aside file is never replaced.</summary>
    public static string SetAside(string file)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        for (var attempt = 1; attempt <= MaxSetAsideNames; attempt++)
        {
            var aside = attempt == 1 ? $"{file}.unreadable-{stamp}" : $"{file}.unreadable-{stamp}-{attempt}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(file, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken between the look and the move: the next name is tried.
            }
        }
        throw new IOException($"no free name beside {file} to keep it under");
    }
}
