/*
 * Drives tweens frame by frame on a headless host and checks the values they write, the notices
 * they send and the way they stop. Each test requests tweens on _obj, advances time with
 * StepFrames, then reads the object's transform, the probe's Heard list or Tween.RunningOn. No
 * time passes between those calls, so the number of frames stepped decides every expected value.
 * Later tests cover the reuse of finished tweens, which is why handles and allocations are checked
 * too.
 */
using System.Numerics;
using Engine.Tests.Support;
using Ravelo.Engine;

namespace Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// A frame lasts 0.1 s, so a tween of 0.4 s advances a quarter per frame and ends on the
    /// fourth.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Start(0.1f);
    private readonly SceneObject _obj = new("o");
    private readonly Probe _probe;

    public TweenTests() => _probe = _obj.AddComponent<Probe>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void MoveAndScaleGoLinearlyAndEndExactlyOnTarget()
    {
        _obj.Position = new Vector3(1, 0, 0);
        Tween.Move(_obj, new Vector3(5, 4, 0), 0.4f);
        Tween.Scale(_obj, new Vector3(3, 3, 1), 0.4f);
        _host.StepFrames();
        // One frame of four: X goes from 1 a quarter of the way to 5, giving 2, and the scale from
        // 1 towards 3 gives 1.5.
        Assert.Equal(new Vector3(2, 1, 0), Round(_obj.Position));
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), Round(_obj.LocalScale));
        _host.StepFrames(4);
        // Compared without rounding, because the last step must land on the target itself and
        // leave no float error behind.
        Assert.Equal(new Vector3(5, 4, 0), _obj.Position);
        Assert.Equal(new Vector3(3, 3, 1), _obj.LocalScale);
        Assert.Empty(Tween.RunningOn(_obj));
    }

    [Fact]
    public void ASpringOvershootsThenEndsExactlyOnTarget()
    {
        Tween.Move(_obj, new Vector3(10, 0, 0), 1f).WithEase(TweenEase.Spring);
        var xs = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            _host.StepFrames();
            xs.Add(_obj.Position.X);
        }
        // Ten frames cover the full second; at least one sample must pass the target of 10 by over
        // 5 percent, while the last sample equals it exactly.
        Assert.True(xs.Max() > 10.5f, $"no overshoot: {string.Join(", ", xs)}");
        Assert.Equal(10f, xs[^1]);
    }

    /// <summary>
    /// The modes differ from the fourth frame on: Loop wraps to 0 without showing 1, PingPong shows
    /// 1 and turns back, and Once stays at 1.
    /// </summary>
    [Theory]
    [InlineData(TweenRepeat.Loop, new[] { 0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f })]
    [InlineData(TweenRepeat.PingPong, new[] { 0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f })]
    [InlineData(TweenRepeat.Once, new[] { 0.25f, 0.5f, 0.75f, 1f, 1f, 1f })]
    public void RepeatModesFollowTheirPattern(TweenRepeat repeat, float[] expected)
    {
        var tween = Tween.Value(_obj, 0f, 1f, 0.4f).WithRepeat(repeat);
        var values = new List<float>();
        for (var i = 0; i < expected.Length; i++)
        {
            _host.StepFrames();
            values.Add(MathF.Round(tween.CurrentValue, 3));
        }
        Assert.Equal(expected, values);
    }

    [Fact]
    public void NoticesReachTheNamedOperations()
    {
        Tween.Value(_obj, 0f, 2f, 0.2f).WithUpdate(new TweenNotice(_obj, "Value")).WithCompletion(new TweenNotice(_obj, "Finished", 7));
        Tween.Value(_obj, 0f, 1f, 0.1f).WithCompletion(new TweenNotice(_obj, "Done"));
        _host.StepFrames(4);
        // Frame one brings the first tween halfway (1 of 2) and completes the second; frame two
        // reports 2 before the completion with its argument 7. The two spare frames must add
        // nothing. The leading "enabled" comes from adding the probe.
        Assert.Equal(new[] { "enabled", "Value 1", "Done", "Value 2", "Finished 7" }, _probe.Heard);
    }

    [Fact]
    public void TheStartIsReadWhenTheTweenIsRequested()
    {
        _obj.Position = Vector3.Zero;
        Tween.Move(_obj, new Vector3(4, 0, 0), 0.4f);
        // Moving the object after the request must not shift the start: a quarter of 0 to 4 is 1,
        // whereas starting from 100 would give 76.
        _obj.Position = new Vector3(100, 0, 0);
        _host.StepFrames();
        Assert.Equal(1f, _obj.Position.X, 4);
    }

    [Fact]
    public void StopAllEndsEveryTweenOfTheObjectWithoutNotices()
    {
        var other = new SceneObject("other");
        Tween.Move(_obj, new Vector3(4, 0, 0), 0.4f).WithCompletion(new TweenNotice(_obj, "Done"));
        Tween.Value(_obj, 0, 1, 0.4f);
        Tween.Move(other, new Vector3(4, 0, 0), 0.4f);
        _host.StepFrames();
        Tween.StopAll(_obj);
        _host.StepFrames(5);
        Assert.Equal(1f, _obj.Position.X, 4);
        Assert.Equal(4f, other.Position.X);
        Assert.DoesNotContain("Done", _probe.Heard);
    }

    [Fact]
    public void ADestroyedObjectEndsItsTweensSilently()
    {
        Tween.Move(_obj, new Vector3(4, 0, 0), 0.3f).WithCompletion(new TweenNotice(_obj, "Done"));
        _host.StepFrames();
        World.Destroy(_obj);
        // Counted after the destroy, so that only lines written by the following frames can make
        // the comparison fail.
        var logged = _host.LogLines.Count;
        _host.StepFrames(5);
        Assert.DoesNotContain("Done", _probe.Heard);
        Assert.Equal(logged, _host.LogLines.Count);
        Assert.Empty(Tween.RunningOn(_obj));
    }

    [Fact]
    public void AFinishedTweenServesALaterRequestAsNewAndItsHandleStaysFinished()
    {
        var first = Tween.Move(_obj, new Vector3(4, 0, 0), 0.1f).WithEase(TweenEase.Spring).WithRepeat(TweenRepeat.Once).WithCompletion(new TweenNotice(_obj, "Done"));
        var kept = first.Handle;
        Assert.True(kept.IsRunning);
        _host.StepFrames(2);
        Assert.False(kept.IsRunning);

        var second = Tween.Scale(_obj, new Vector3(2, 2, 1), 0.4f);
        // The finished instance is handed out again, so the spring ease and the completion notice
        // of its first use must be gone by now.
        Assert.Same(first, second);
        Assert.Equal((TweenKind.Scale, TweenEase.Linear, TweenRepeat.Once, 0.4f, false), (second.Kind, second.Ease, second.Repeat, second.Duration, second.IsFinished));
        Assert.Null(second.Completion);
        Assert.False(kept.IsRunning);
        // A handle from the earlier use must not stop the tween that now occupies the same
        // instance.
        kept.Stop();
        Assert.True(second.Handle.IsRunning);
        _host.StepFrames(4);
        Assert.Equal(new Vector3(2, 2, 1), Round(_obj.LocalScale));
        Assert.Equal(["enabled", "Done"], _probe.Heard);
        Assert.False(default(TweenHandle).IsRunning);
    }

    [Fact]
    public void StopMovesStopsTheObjectsMovesOnlyAndTellsWhereTheLastWasGoing()
    {
        var other = new SceneObject("other");
        Assert.Null(Tween.StopMoves(_obj));
        Tween.Move(_obj, new Vector3(4, 0, 0), 0.4f);
        Tween.Move(_obj, new Vector3(8, 0, 0), 0.4f);
        Tween.Scale(_obj, new Vector3(3, 3, 1), 0.4f);
        Tween.Move(other, new Vector3(4, 0, 0), 0.4f);
        _host.StepFrames();

        // Two moves are running; the one requested last supplies the returned target, 8 rather
        // than 4.
        Assert.Equal(new Vector3(8, 0, 0), Tween.StopMoves(_obj));
        var stoppedAt = _obj.Position;
        _host.StepFrames(4);
        Assert.Equal(stoppedAt, _obj.Position);
        Assert.Equal(new Vector3(3, 3, 1), _obj.LocalScale);
        Assert.Equal(4f, other.Position.X);
        Assert.Null(Tween.StopMoves(_obj));
    }

    [Fact]
    public void TweensStartedOnceAsManyHaveRunBeforeAskNothingOfTheHeap()
    {
        void Run()
        {
            Tween.Move(_obj, new Vector3(4, 0, 0), 0.2f);
            Tween.Scale(_obj, new Vector3(2, 2, 1), 0.3f).WithEase(TweenEase.Spring);
            Tween.Value(_obj, 0f, 1f, 0.2f).WithUpdate(new TweenNotice(_obj, "Quiet"));
            _host.StepFrames(4);
        }
        // The first run leaves finished tweens to reuse and gets one-time costs such as JIT
        // compilation out of the way; only the second is measured.
        Run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(Tween.RunningOn(_obj));
    }

    /// <summary>
    /// Rounds to four decimals so that float error in partly finished steps does not break an
    /// equality check.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
