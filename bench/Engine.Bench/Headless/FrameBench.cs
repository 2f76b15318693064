using System.Diagnostics;
using System.Numerics;
using Ravelo.Engine;

namespace Engine.Bench;

/// <summary>
/// A scene of 1,000 objects (100 groups of a parent and 9 children, one in ten with a frame notice),
/// 200 ping-pong tweens that each call an update notice every frame, 20 routines waiting a frame at
/// a time and a pointer press and release every frame over a field of raycast-target images,
/// stepped on a fixed frame.
/// </summary>
internal static class FrameBench
{
    public const int Objects = 1_000;
    public const int Tweens = 200;
    public const int Routines = 20;

    public readonly record struct Result(double MillisecondsPerFrame, double BytesPerFrame);

    public static Result Run(int warmupFrames, int measuredFrames)
    {
        var folder = Path.Combine(Path.GetTempPath(), "ravelo-bench-" + Guid.NewGuid().ToString("N"));
        using var runtime = new EngineRuntime(new EngineOptions { PreferencesFile = Path.Combine(folder, "preferences.json") });
        Build();
        var pointer = PointerInput.Of(runtime);
        for (var i = 0; i < warmupFrames; i++) Step(runtime, pointer, i);
        // Timestamps, not a Stopwatch object, so the measurement allocates nothing of its own.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < measuredFrames; i++) Step(runtime, pointer, i);
        var elapsed = Stopwatch.GetElapsedTime(start);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        return new Result(elapsed.TotalMilliseconds / measuredFrames, (double)allocated / measuredFrames);
    }

    private static void Step(EngineRuntime runtime, PointerInput pointer, int frame)
    {
        var point = new Vector2(200 + frame % 800, 150 + frame % 500);
        pointer.Press(point);
        pointer.Release();
        runtime.RunFrame(1f / 60f);
    }

    private static void Build()
    {
        new SceneObject(Camera.MainName).AddComponent<Camera>();
        var made = 1;
        var tweens = 0;
        var routines = 0;
        for (var group = 0; made < Objects; group++)
        {
            var parent = new SceneObject($"group {group}") { Position = new Vector3(group % 10 - 5, group / 10 - 5, 0) };
            made++;
            var image = parent.AddComponent<Image>();
            UiRect.Of(parent).Size = new Vector2(80, 80);
            image.RaycastTarget = true;
            for (var child = 0; child < 9 && made < Objects; child++, made++)
            {
                var obj = new SceneObject($"item {group}.{child}", parent) { LocalPosition = new Vector3(child * 0.1f, 0, 0) };
                if (child == 0) obj.AddComponent<Spinner>();
                var listener = obj.AddComponent<Listener>();
                listener.Partner = parent;
                if (tweens < Tweens)
                {
                    Tween.Move(obj, obj.Position + new Vector3(0.5f, 0.5f, 0), 0.5f + child * 0.1f)
                        .WithRepeat(TweenRepeat.PingPong)
                        .WithUpdate(new TweenNotice(obj, nameof(Listener.Moved)));
                    tweens++;
                }
                if (routines < Routines && child == 1)
                {
                    obj.AddComponent<Ticker>().StartTicking();
                    routines++;
                }
            }
        }
    }
}
