using System.Globalization;

namespace Ravelo.App;

/// <summary>
/// The development options of the command line:
///   --scene NAME          opens that scene (a name of the scene registry) first
///   --quit-after SECONDS  quits after that much game time
///   --screenshot FILE     saves a PNG of the last frame before quitting
/// </summary>
internal sealed record LaunchOptions(string? Scene, float? QuitAfterSeconds, string? ScreenshotFile)
{
    public const string Usage = "Options: --scene NAME, --quit-after SECONDS, --screenshot FILE";

    /// <summary>The options, or the reason the arguments cannot be taken.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        string? scene = null, screenshot = null;
        float? quitAfter = null;
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            if (option is not ("--scene" or "--quit-after" or "--screenshot")) return (null, $"unknown argument '{option}'");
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
                default:
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !(seconds > 0f) || !float.IsFinite(seconds))
                        return (null, $"--quit-after needs a number of seconds above 0, not '{value}'");
                    quitAfter = seconds;
                    break;
            }
        }
        return (new LaunchOptions(scene, quitAfter, screenshot), null);
    }
}
