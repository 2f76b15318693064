using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// The keys the desktop answers: Escape is the back key; F11 and Alt+Enter switch full screen.
/// Presses are taken from the window's key events, not from polling the keyboard once a frame, so
/// a key pressed and released between two frames (a quick tap, a key sent by a tool) still counts;
/// a key held down counts once, however often the system repeats it.
/// </summary>
internal sealed class KeyboardBridge(BackKeyInput backKey, Action toggleFullScreen)
{
    private readonly List<Keys> _held = new();
    private readonly List<Action> _pressed = new();

    /// <summary>Listens to <paramref name="window"/>'s key events.</summary>
    public void Attach(GameWindow window)
    {
        window.KeyDown += (_, e) => KeyDown(e.Key, Keyboard.GetState());
        window.KeyUp += (_, e) => KeyUp(e.Key);
    }

    /// <summary>Answers the keys pressed since the last frame; <paramref name="now"/> is the keyboard as it is now.</summary>
    public void Update(KeyboardState now)
    {
        for (var i = _held.Count - 1; i >= 0; i--)
            if (!now.IsKeyDown(_held[i])) _held.RemoveAt(i);
        foreach (var answer in _pressed) answer();
        _pressed.Clear();
    }

    internal void KeyDown(Keys key, KeyboardState now)
    {
        if (_held.Contains(key)) return;
        _held.Add(key);
        var alt = IsAlt(now, Keys.LeftAlt) || IsAlt(now, Keys.RightAlt);
        if (key == Keys.Escape) _pressed.Add(backKey.Press);
        else if (key == Keys.F11 || (alt && key == Keys.Enter)) _pressed.Add(toggleFullScreen);
    }

    internal void KeyUp(Keys key) => _held.Remove(key);

    private bool IsAlt(KeyboardState now, Keys alt) => _held.Contains(alt) || now.IsKeyDown(alt);
}
