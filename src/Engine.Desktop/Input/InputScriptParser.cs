using System.Globalization;
using System.Numerics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Reads an input script: one timed pointer or key action a line, a <c>#</c> starts a comment.
///   TIME press X Y              the pointer goes down at X, Y
///   TIME move X Y               the pointer jumps to X, Y
///   TIME move X Y over SECONDS  the pointer glides there from its last point, a step each frame
///   TIME release                the pointer goes up
///   TIME key back               the back key is pressed
/// TIME is seconds of game time, never earlier than the line before it or the end of a glide before
/// it; X and Y are design pixels, from the top-left corner of the design area. The first line that
/// breaks a rule refuses the whole script, naming its line.
/// </summary>
public static class InputScriptParser
{
    public static (InputScript? Script, string? Error) Parse(string text, Vector2 designSize)
    {
        var steps = new List<InputScriptStep>();
        var placed = false;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var comment = lines[i].IndexOf('#');
            var words = (comment < 0 ? lines[i] : lines[i][..comment]).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            var (step, error) = ParseLine(i + 1, words, designSize, steps.Count == 0 ? null : steps[^1], placed);
            if (error != null) return (null, $"line {i + 1}: {error}");
            steps.Add(step);
            placed |= step.Action is InputScriptAction.Press or InputScriptAction.Move;
        }
        return (new InputScript(steps), null);
    }

    private static (InputScriptStep Step, string? Error) ParseLine(int line, string[] words, Vector2 designSize, InputScriptStep? previous, bool placed)
    {
        if (!TryNumber(words[0], out var time) || time < 0f) return (default, $"'{words[0]}' is not a time in seconds (0 or more)");
        if (previous is { } before && time < before.EndTime)
            return (default, before.GlideSeconds > 0f
                ? $"time {words[0]} is before the glide of line {before.Line} ends at {Text(before.EndTime)}"
                : $"time {words[0]} is before the time of line {before.Line} ({Text(before.Time)})");
        if (words.Length < 2) return (default, "an action (press, move, release, key) must follow the time");
        var arguments = words[2..];
        return words[1] switch
        {
            "press" => Pointed(line, time, InputScriptAction.Press, arguments, designSize, "press takes X Y"),
            "move" when arguments.Length == 4 && arguments[2] == "over" => Glide(line, time, arguments, designSize, placed),
            "move" => Pointed(line, time, InputScriptAction.Move, arguments, designSize, "move takes X Y, or X Y over SECONDS"),
            "release" => arguments.Length == 0
                ? (new InputScriptStep(line, time, InputScriptAction.Release, previous?.Point ?? Vector2.Zero), null)
                : (default, "release takes nothing after it"),
            "key" => arguments is ["back"]
                ? (new InputScriptStep(line, time, InputScriptAction.BackKey, previous?.Point ?? Vector2.Zero), null)
                : (default, "key takes the name of a key: back"),
            _ => (default, $"'{words[1]}' is not an action (press, move, release, key)"),
        };
    }

    private static (InputScriptStep, string?) Pointed(int line, float time, InputScriptAction action, string[] arguments, Vector2 designSize, string usage)
    {
        if (arguments.Length != 2) return (default, usage);
        var (point, error) = Point(arguments[0], arguments[1], designSize);
        return error != null ? (default, error) : (new InputScriptStep(line, time, action, point), null);
    }

    private static (InputScriptStep, string?) Glide(int line, float time, string[] arguments, Vector2 designSize, bool placed)
    {
        if (!placed) return (default, "a glide needs an earlier press or move to start from");
        var (point, error) = Point(arguments[0], arguments[1], designSize);
        if (error != null) return (default, error);
        if (!TryNumber(arguments[3], out var seconds) || seconds <= 0f) return (default, $"'{arguments[3]}' is not a glide time in seconds above 0");
        return (new InputScriptStep(line, time, InputScriptAction.Move, point, seconds), null);
    }

    private static (Vector2 Point, string? Error) Point(string x, string y, Vector2 designSize)
    {
        if (!TryNumber(x, out var px) || px < 0f || px > designSize.X) return (default, $"x '{x}' is not a design pixel from 0 to {Text(designSize.X)}");
        if (!TryNumber(y, out var py) || py < 0f || py > designSize.Y) return (default, $"y '{y}' is not a design pixel from 0 to {Text(designSize.Y)}");
        return (new Vector2(px, py), null);
    }

    private static bool TryNumber(string word, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
