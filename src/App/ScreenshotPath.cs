namespace Ravelo.App;

/// <summary>
/// Checks the file of --screenshot at start, so a path that can never be written is refused with a
/// clear message then, not found out when the game quits. The folder may be missing (the screenshot
/// makes it), but the nearest folder that exists must be a folder, and the file must not be one.
/// </summary>
internal static class ScreenshotPath
{
    /// <summary>Why the file cannot take a screenshot, or null when it can.</summary>
    public static string? Problem(string? file)
    {
        if (string.IsNullOrWhiteSpace(file)) return "--screenshot needs the name of a PNG file";
        string full;
        try
        {
            full = Path.GetFullPath(file);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--screenshot {Engine.LogText.Quoted(file)} is not a usable path ({ex.Message})";
        }
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(file)) return $"--screenshot {Engine.LogText.Quoted(file)} is a folder, not a file";
        for (var folder = Path.GetDirectoryName(full); folder != null; folder = Path.GetDirectoryName(folder))
        {
            if (Directory.Exists(folder)) return null;
            if (File.Exists(folder)) return $"--screenshot {Engine.LogText.Quoted(file)} cannot be written: {Engine.LogText.Quoted(folder)} is a file, not a folder";
        }
        return null;
    }
}
