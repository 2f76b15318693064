using Ravelo.Engine;
using Ravelo.Engine.Desktop;

namespace Ravelo.App;

/// <summary>Reads the file named by --input-script; a file that cannot be read or checked is logged and the game runs without it.</summary>
internal static class InputScriptFile
{
    public static InputScript? Load(string? file, EngineOptions options)
    {
        if (file == null) return null;
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The input script {file} cannot be read ({ex.Message}); the game runs without it.");
            return null;
        }
        var (script, error) = InputScriptParser.Parse(text, options.DesignPixelSize);
        if (script == null)
        {
            Log.Error($"The input script {file} is refused, {error}; the game runs without it.");
            return null;
        }
        Log.Info($"Input script {file}: {script.Steps.Count} steps.");
        return script;
    }
}
