using System.Numerics;
using Ravelo.Engine;

namespace Game.Tests.Toolkit;

/// <summary>Drives the engine's pointer at world points of a 1920x1080 screen, with a camera named "Main Camera" at the origin.</summary>
internal sealed class Finger
{
    private readonly HeadlessHost _host;

    public Finger(HeadlessHost host)
    {
        _host = host;
        new SceneObject(Camera.MainName).AddComponent<Camera>();
    }

    private static PointerInput Input => PointerInput.Of(EngineRuntime.Current);

    public static Vector2 Screen(float x, float y) => new(960 + 100 * x, 540 - 100 * y);

    public void Press(float x, float y)
    {
        Input.Press(Screen(x, y));
        _host.StepFrames();
        Input.Release();
        _host.StepFrames();
    }

    /// <summary>Down for <paramref name="seconds"/> of game time without moving, then up.</summary>
    public void Hold(float x, float y, float seconds, Action? beforeRelease = null)
    {
        Input.Press(Screen(x, y));
        _host.RunSeconds(seconds);
        beforeRelease?.Invoke();
        Input.Release();
        _host.StepFrames();
    }

    /// <summary>Down at the start, a move a frame through ten steps to the end, then up.</summary>
    public void Drag(Vector2 from, Vector2 to, Action? beforeRelease = null)
    {
        Input.Press(Screen(from.X, from.Y));
        _host.StepFrames();
        for (var i = 1; i <= 10; i++)
        {
            var at = Vector2.Lerp(from, to, i / 10f);
            Input.Move(Screen(at.X, at.Y));
            _host.StepFrames();
        }
        beforeRelease?.Invoke();
        Input.Release();
        _host.StepFrames();
    }

    /// <summary>A picture of 2 x 2 world units that the pointer can hit.</summary>
    public static SceneObject Target(string name, float x, float y, SceneObject? parent = null)
    {
        var obj = SceneObject.CreateDetached(name);
        obj.LocalPosition = new Vector3(x, y, 0);
        obj.AddComponent<Image>();
        UiRect.Of(obj).Size = new Vector2(200, 200);
        return obj;
    }
}
