/*
 * Plays parsed scripts through InputScriptPlayer on a headless host and checks what the pointer
 * and back key show. In every frame the player's Update comes first and StepFrames second, so that
 * a step which is due reaches the input in that same frame. Expected points are in window pixels,
 * while the scripts use design pixels.
 */
using System.Numerics;
using Ravelo.Engine;
using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

/// <summary>An input script played frame by frame into the pointer, through the letterbox of a 900x700 window.</summary>
public sealed class InputScriptPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public InputScriptPlayerTests() => Screen.Of(_host.Runtime).SetSize(900, 700);

    [Fact]
    public void Steps_play_at_their_time_in_window_pixels_and_a_glide_moves_a_little_every_frame()
    {
        // 900 wide, so the design area is 900x506.25 with bars of 96.875 above and below.
        var player = Play("0 press 0 0\n0.2 move 1920 1080 over 0.5\n1 release\n1 key back");
        // The scale is 900 / 1920 = 0.46875, so design y 1080 becomes 506.25 + 96.875 = 603.125.
        var positions = new List<Vector2>();
        // The negative start fails the range check below if the key never goes down.
        var backKeyAt = -1f;
        while (player.IsPlaying)
        {
            player.Update();
            _host.StepFrames();
            positions.Add(_host.Pointer.Position);
            if (_host.BackKey.WentDown) backKeyAt = _host.Runtime.Clock.Time;
        }

        AssertNear(new Vector2(0f, 96.875f), positions[0]);
        AssertNear(new Vector2(900f, 603.125f), positions[^1]);
        Assert.False(_host.Pointer.IsDown);
        Assert.InRange(backKeyAt, 1f, 1f + 2 * _host.Step);
        // Distinct drops the frames in which the pointer rests before and after the glide. What is
        // left must grow in both x and y from each point to the next.
        var glide = positions.Distinct().ToList();
        Assert.InRange(glide.Count, 28, 33);
        Assert.All(glide.Zip(glide.Skip(1)), pair => Assert.True(pair.Second.X > pair.First.X && pair.Second.Y > pair.First.Y, $"{pair.First} to {pair.Second}"));
    }

    [Fact]
    public void The_pointer_stays_down_until_the_release_is_due()
    {
        var player = Play("0.1 press 960 540\n0.5 release");

        var downAt = Run(player, () => _host.Pointer.IsDown);
        // This carries on with the same player from the frame where the press was seen, so the
        // time found is still counted from the script's start.
        var upAt = Run(player, () => !_host.Pointer.IsDown);

        Assert.InRange(downAt, 0.1f, 0.1f + 2 * _host.Step);
        AssertNear(new Vector2(450f, 350f), _host.Pointer.Position);
        Assert.InRange(upAt, 0.5f, 0.5f + 2 * _host.Step);
    }

    /// <summary>
    /// The text must be valid, since the parser's error is not looked at here.
    /// </summary>
    private InputScriptPlayer Play(string text) =>
        new(InputScriptParser.Parse(text, new Vector2(1920f, 1080f)).Script!, _host.Runtime);

    /// <summary>Plays frames until <paramref name="reached"/> holds; the game time it held at.</summary>
    private float Run(InputScriptPlayer player, Func<bool> reached)
    {
        // The frame limit turns a condition that is never met into a failure instead of an endless
        // loop.
        for (var frame = 0; frame < 600; frame++)
        {
            player.Update();
            _host.StepFrames();
            if (reached()) return _host.Runtime.Clock.Time;
        }
        throw new InvalidOperationException("The script never got there.");
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");

    public void Dispose() => _host.Dispose();
}
