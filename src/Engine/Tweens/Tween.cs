using System.Numerics;

namespace Ravelo.Engine;

/// <summary>Tween requests for game code. Durations are seconds of game time; the start is read when the request is made.</summary>
public static class Tween
{
    private static TweenSystem System => EngineRuntime.Current.Tweens;

    /// <summary>Moves the object's world position from where it is now to <paramref name="destination"/>.</summary>
    public static ActiveTween Move(SceneObject target, Vector3 destination, float duration) =>
        System.Add(target, TweenKind.Move, target.Position, destination, 0, 0, duration);

    /// <summary>Scales the object's local scale from what it is now to <paramref name="destination"/>.</summary>
    public static ActiveTween Scale(SceneObject target, Vector3 destination, float duration) =>
        System.Add(target, TweenKind.Scale, target.LocalScale, destination, 0, 0, duration);

    /// <summary>Animates a float that belongs to no object; read it through an update notice.</summary>
    public static ActiveTween Value(SceneObject owner, float from, float to, float duration) =>
        System.Add(owner, TweenKind.Value, Vector3.Zero, Vector3.Zero, from, to, duration);

    public static void StopAll(SceneObject target) => System.StopAll(target);

    /// <summary>Stops the move tweens running on the object and tells where the last one requested was going (null when none ran): an object taken in mid-glide keeps the home it was gliding to.</summary>
    public static Vector3? StopMoves(SceneObject target) => System.StopMoves(target);

    public static IEnumerable<ActiveTween> RunningOn(SceneObject target) => System.Running.Where(t => t.Target == target && !t.IsFinished);

    /// <summary>Whether a tween is running on the object; asks nothing new of the heap, so a frame notice may ask it every frame.</summary>
    public static bool IsRunningOn(SceneObject target)
    {
        var running = System.Running;
        for (var i = 0; i < running.Count; i++)
            if (running[i].Target == target && !running[i].IsFinished) return true;
        return false;
    }
}
