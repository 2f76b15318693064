using Microsoft.Xna.Framework.Input;

namespace Ravelo.Engine.Desktop;

/// <summary>The keys the desktop answers: Escape is the back key; F11 and Alt+Enter switch full screen.</summary>
internal sealed class KeyboardBridge(BackKeyInput backKey, Action toggleFullScreen)
{
    private KeyboardState _previous;

    public void Update()
    {
        var now = Keyboard.GetState();
        if (WentDown(now, Keys.Escape)) backKey.Press();
        var alt = now.IsKeyDown(Keys.LeftAlt) || now.IsKeyDown(Keys.RightAlt);
        if (WentDown(now, Keys.F11) || (alt && WentDown(now, Keys.Enter))) toggleFullScreen();
        _previous = now;
    }

    private bool WentDown(KeyboardState now, Keys key) => now.IsKeyDown(key) && !_previous.IsKeyDown(key);
}
