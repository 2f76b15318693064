using System.Globalization;

namespace Ravelo.App;

/// <summary>
/// The development options of the command line:
///   --scene NAME          opens that scene (a name of the scene registry) first
///   --quit-after SECONDS  quits after that much game time
///   --screenshot FILE     saves a PNG of the last frame before quitting
///   --input-script FILE   plays the timed pointer and key actions of that file
/// </summary>
internal sealed record LaunchOptions(string? Scene, float? QuitAfterSeconds, string? ScreenshotFile, string? InputScriptFile)
{
    public const string Usage = "Options: --scene NAME, --quit-after SECONDS, --screenshot FILE, --input-script FILE";

    /// <summary>The options, or the reason the arguments cannot be taken.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        string? scene = null, screenshot = null, inputScript = null;
        float? quitAfter = null;
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            if (option is not ("--scene" or "--quit-after" or "--screenshot" or "--input-script")) return (null, $"unknown argument '{option}'");
            if (i + 1 >= args.Count) return (null, $"{option} needs a value");
            var value = args[++i];
            switch (option)
            {
                case "--scene":
                    scene = value;
                    break;
                case "--screenshot":
                    screenshot = value;
                    break;
                case "--input-script":
                    inputScript = value;
                    break;
                default:
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !(seconds > 0f) || !float.IsFinite(seconds))
                        return (null, $"--quit-after needs a number of seconds above 0, not '{value}'");
                    quitAfter = seconds;
                    break;
            }
        }
        return (new LaunchOptions(scene, quitAfter, screenshot, inputScript), null);
    }
}
