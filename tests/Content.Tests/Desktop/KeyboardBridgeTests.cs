/*
 * Drives KeyboardBridge as a window would: KeyDown and KeyUp for events, then Update once a frame
 * with the keys held at that moment. The bridge is built on the host's back key and a callback
 * that counts full screen switches in _toggles. Back key results are read only after StepFrames.
 */
using Microsoft.Xna.Framework.Input;
using Ravelo.Engine;
using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

/// <summary>Key events between two frames: taps count, repeats of a held key do not, Alt+Enter and F11 switch full screen.</summary>
public sealed class KeyboardBridgeTests : IDisposable
{
    private static readonly KeyboardState NothingHeld = new();
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly KeyboardBridge _keyboard;
    private int _toggles;

    public KeyboardBridgeTests() => _keyboard = new KeyboardBridge(_host.BackKey, () => _toggles++);

    [Fact]
    public void A_tap_between_two_frames_presses_the_back_key_once()
    {
        // Down and up both come before Update, and the held state is empty throughout, so only the
        // events can reveal this tap.
        _keyboard.KeyDown(Keys.Escape, NothingHeld);
        _keyboard.KeyUp(Keys.Escape);
        _keyboard.Update(NothingHeld);
        _host.StepFrames();
        Assert.True(_host.BackKey.WentDown);

        _keyboard.Update(NothingHeld);
        _host.StepFrames();
        Assert.False(_host.BackKey.WentDown);
    }

    [Fact]
    public void A_held_key_repeated_by_the_system_counts_once_until_it_is_let_go()
    {
        var holdingF11 = new KeyboardState(Keys.F11);
        for (var repeat = 0; repeat < 4; repeat++)
        {
            _keyboard.KeyDown(Keys.F11, holdingF11);
            _keyboard.Update(holdingF11);
        }
        Assert.Equal(1, _toggles);

        // No KeyUp is sent: an Update whose state lacks the key is enough to let it go, and the
        // next KeyDown counts again.
        _keyboard.Update(NothingHeld);
        _keyboard.KeyDown(Keys.F11, holdingF11);
        _keyboard.Update(holdingF11);
        Assert.Equal(2, _toggles);
    }

    [Theory]
    [InlineData(new[] { Keys.LeftAlt, Keys.Enter }, 1)]
    [InlineData(new[] { Keys.RightAlt, Keys.Enter }, 1)]
    [InlineData(new[] { Keys.Enter }, 0)]
    [InlineData(new[] { Keys.Enter, Keys.LeftAlt }, 0)]
    public void Alt_with_enter_switches_full_screen(Keys[] downInOrder, int toggles)
    {
        // The state passed with each event is empty, so Alt must be remembered from its own
        // earlier KeyDown. Enter before Alt therefore gives 0, although Update sees both held.
        foreach (var key in downInOrder) _keyboard.KeyDown(key, NothingHeld);
        _keyboard.Update(new KeyboardState(downInOrder));

        Assert.Equal(toggles, _toggles);
    }

    public void Dispose() => _host.Dispose();
}
