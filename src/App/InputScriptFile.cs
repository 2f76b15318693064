using Ravelo.Engine;
using Ravelo.Engine.Desktop;

namespace Ravelo.App;

/// <summary>
/// Reads the file named by --input-script, up to <see cref="MaxBytes"/>; a file that cannot be read
/// or checked, or is larger, is logged and the game runs without it.
/// </summary>
internal static class InputScriptFile
{
    /// <summary>The most a script may hold: tens of thousands of timed actions.</summary>
    public const long MaxBytes = 1024 * 1024;

    public static InputScript? Load(string? file, EngineOptions options)
    {
        if (file == null) return null;
        string text;
        try
        {
            text = LimitedFile.ReadAllText(file, MaxBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The input script {LogText.Quoted(file)} cannot be read ({ex.Message}); the game runs without it.");
            return null;
        }
        var (script, error) = InputScriptParser.Parse(text, options.DesignPixelSize);
        if (script == null)
        {
            Log.Error($"The input script {LogText.Quoted(file)} is refused, {LogText.OneLine(error)}; the game runs without it.");
            return null;
        }
        Log.Info($"Input script {LogText.Quoted(file)}: {script.Steps.Count} steps.");
        return script;
    }
}
