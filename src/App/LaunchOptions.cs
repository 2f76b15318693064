/*
 * Turns the command line into one LaunchOptions record and starts the game with it. Run parses the
 * arguments with the command built by Command, whose validators and ParseSeconds record their
 * complaints as parse errors. Only a parse without errors is invoked, which calls the given
 * function and returns its exit code.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Ravelo.App;

/// <summary>The development options of the command line, read by System.CommandLine; <c>--help</c> lists them.</summary>
internal sealed record LaunchOptions(string? Scene, float? QuitAfterSeconds, string? ScreenshotFile, string? InputScriptFile, bool Autoplay)
{
    /// <summary>The command that reads the options and hands them to <paramref name="run"/>, whose result is the exit code.</summary>
    public static RootCommand Command(Func<LaunchOptions, int> run)
    {
        var scene = new Option<string>("--scene")
        {
            HelpName = "NAME",
            Description = "Open that scene (a name of assets/scenes/registry.json) as a player reaches it, after what Boot keeps for the whole game; a development scene opens alone.",
        };
        var quitAfter = new Option<float?>("--quit-after")
        {
            HelpName = "SECONDS",
            Description = "Quit after that many seconds of game time.",
            CustomParser = ParseSeconds,
        };
        var screenshot = new Option<string>("--screenshot")
        {
            HelpName = "FILE",
            Description = "Save a PNG of the last frame before quitting.",
        };
        // Checked while parsing, so an unusable path is reported before the game starts instead of
        // when the last frame is saved. A null problem means the path is accepted.
        screenshot.Validators.Add(result =>
        {
            if (ScreenshotPath.Problem(result.GetValueOrDefault<string>()) is { } problem) result.AddError(problem);
        });
        var inputScript = new Option<string>("--input-script")
        {
            HelpName = "FILE",
            Description = "Play the timed pointer and key actions of FILE in place of the mouse.",
        };
        var autoplay = new Option<bool>("--autoplay")
        {
            Description = "Play by the hints and the offered buttons alone: the whole game from the first scene, or the chain of the --scene's dish, then quit back on Menu or Home.",
        };
        var command = new RootCommand("Ravelo Kitchen, a cooking game for young children.") { scene, quitAfter, screenshot, inputScript, autoplay };
        // Sits on the command because it compares two options, which a validator on either one
        // alone would not naturally cover.
        command.Validators.Add(result =>
        {
            if (result.GetValue(autoplay) && result.GetValue(inputScript) != null)
                result.AddError("--autoplay and --input-script both play in place of the mouse; give one of them");
        });
        command.SetAction(parse => run(new LaunchOptions(
            parse.GetValue(scene), parse.GetValue(quitAfter), parse.GetValue(screenshot), parse.GetValue(inputScript), parse.GetValue(autoplay))));
        return command;
    }

    /// <summary>Runs the command on <paramref name="args"/>: 2 with the reasons on the error stream when they cannot be taken.</summary>
    public static int Run(IReadOnlyList<string> args, Func<LaunchOptions, int> run)
    {
        var parse = Command(run).Parse(args);
        // Invoke runs the action set in Command; with --help it prints the help instead and the
        // game function is not called.
        if (parse.Errors.Count == 0) return parse.Invoke();
        foreach (var error in parse.Errors) Console.Error.WriteLine(error.Message);
        Console.Error.WriteLine("See --help for the options.");
        return 2;
    }

    /// <summary>
    /// Called for a given --quit-after; without the option the value stays null. The invariant
    /// culture makes "12.5" read the same on every machine. The range tests refuse "0", "-3" and
    /// "NaN", and IsFinite refuses "Infinity", which would pass the test above 0. The null returned
    /// on refusal never reaches the game, since the added error stops Run first.
    /// </summary>
    private static float? ParseSeconds(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0f && float.IsFinite(seconds)) return seconds;
        result.AddError($"--quit-after needs a number of seconds above 0, not '{text}'");
        return null;
    }
}
