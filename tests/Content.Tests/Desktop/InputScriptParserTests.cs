/*
 * Tests InputScriptParser.Parse, which turns a script's text into a pair: the script and no error,
 * or no script and an error naming the line. The first tests cover accepted texts, from a full
 * example and an empty script to the script files kept in the repository. The last one feeds in
 * one broken rule at a time. All of them parse against the same design size, which sets the range
 * a point may lie in.
 */
using System.Numerics;
using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

/// <summary>What an input script file may hold, and how a line that breaks a rule is named.</summary>
public sealed class InputScriptParserTests
{
    private static readonly Vector2 Design = new(1920f, 1080f);

    [Fact]
    public void A_script_gives_its_steps_with_points_glides_and_line_numbers()
    {
        const string text = "# open a category\n0.5 press 960 540\r\n\n  0.6 move 1000 560   # a jump\n0.6 move 1200.5 700 over 0.4\n1.2 release\n2 key back\n";

        var (script, error) = InputScriptParser.Parse(text, Design);

        Assert.Null(error);
        // Release and key lines hold no point of their own, so their steps carry the last one
        // given, here the glide's end at 1200.5, 700.
        Assert.Equal(new[]
        {
            new InputScriptStep(2, 0.5f, InputScriptAction.Press, new Vector2(960f, 540f)),
            new InputScriptStep(4, 0.6f, InputScriptAction.Move, new Vector2(1000f, 560f)),
            new InputScriptStep(5, 0.6f, InputScriptAction.Move, new Vector2(1200.5f, 700f), 0.4f),
            new InputScriptStep(6, 1.2f, InputScriptAction.Release, new Vector2(1200.5f, 700f)),
            new InputScriptStep(7, 2f, InputScriptAction.BackKey, new Vector2(1200.5f, 700f)),
        }, script!.Steps);
    }

    [Fact]
    public void An_empty_or_comment_only_script_has_no_steps()
    {
        var (script, error) = InputScriptParser.Parse("# nothing yet\n\n", Design);

        Assert.Null(error);
        Assert.Empty(script!.Steps);
    }

    [Fact]
    public void The_committed_capture_scripts_are_accepted()
    {
        var scripts = Directory.GetFiles(Path.Combine(RepositoryFolder.Root(), "tools", "scripts"), "*.txt");

        // Assert.All passes on an empty list, so a wrong folder or extension would go unnoticed
        // without this check.
        Assert.NotEmpty(scripts);
        Assert.All(scripts, file => Assert.Null(InputScriptParser.Parse(File.ReadAllText(file), Design).Error));
    }

    /// <summary>
    /// The expected text is compared as a prefix, so some rows give only the start of the message.
    /// A glide holds the script until it ends: one starting at 0 over 1 second makes a release at
    /// 0.5 too early.
    /// </summary>
    [Theory]
    [InlineData("0 press 10 10\nsoon press 10 10", "line 2: 'soon' is not a time")]
    [InlineData("-1 press 10 10", "line 1: '-1' is not a time")]
    [InlineData("NaN release", "line 1: 'NaN' is not a time")]
    [InlineData("1 press 10 10\n0.5 release", "line 2: time 0.5 is before the time of line 1")]
    [InlineData("0 press 10 10\n0 move 50 10 over 1\n0.5 release", "line 3: time 0.5 is before the glide of line 2 ends at 1")]
    [InlineData("0.5", "line 1: an action")]
    [InlineData("0.5 tap 10 10", "line 1: 'tap' is not an action")]
    [InlineData("0.5 press 10", "line 1: press takes X Y")]
    [InlineData("0.5 press 10 10 10", "line 1: press takes X Y")]
    [InlineData("0.5 move 10 10 under 1", "line 1: move takes X Y, or X Y over SECONDS")]
    [InlineData("0.5 press 1921 10", "line 1: x '1921' is not a design pixel from 0 to 1920")]
    [InlineData("0.5 press 10 -3", "line 1: y '-3' is not a design pixel from 0 to 1080")]
    [InlineData("0.5 press ten 10", "line 1: x 'ten'")]
    [InlineData("0 press 10 10\n0.5 move 20 20 over 0", "line 2: '0' is not a glide time")]
    [InlineData("0 key back\n0.5 move 20 20 over 1", "line 2: a glide needs an earlier press or move")]
    [InlineData("0.5 release now", "line 1: release takes nothing")]
    [InlineData("0.5 key home", "line 1: key takes the name of a key: back")]
    [InlineData("0.5 Press 10 10", "line 1: 'Press' is not an action")]
    public void A_bad_line_refuses_the_script_and_is_named(string text, string expected)
    {
        var (script, error) = InputScriptParser.Parse(text, Design);

        // One bad line discards the whole script, even when the lines before it are good.
        Assert.Null(script);
        Assert.StartsWith(expected, error);
    }
}
