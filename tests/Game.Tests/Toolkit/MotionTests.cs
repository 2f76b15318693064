/*
 * Checks the helpers that start tweens: hand hints, moves, scales, pop-ups and value updates. Each
 * test starts its own host, calls a helper, reads the running tween or the object at once, and
 * then steps frames to see the motion and its end. The host runs 60 frames a second, so 30 frames
 * are half a second. Completion notices are caught by a NoticeRecorder on a script object.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Game.Tests.Toolkit;

public class MotionTests
{
    private static SceneObject At(string name, float x, float y) => new(name) { Position = new Vector3(x, y, 0) };

    /// <summary>
    /// Fails unless exactly one tween runs on the object, so it also guards against leftovers from
    /// earlier calls.
    /// </summary>
    private static ActiveTween Only(SceneObject obj) => Assert.Single(Tween.RunningOn(obj));

    [Fact]
    public void Hand_hint_loops_from_the_start_never_completes_and_restarts_fresh_after_being_hidden()
    {
        using var host = HeadlessHost.Start();
        var hand = At("Hand", 9, 9);
        hand.SetActive(false);
        var item = At("Item", 0, 0);
        var target = At("Target", 4, 0);

        hand.arrowhandAnim(item, target, 1f);
        // Moved after the call to show that the path was fixed when the hint began; the running
        // loop must still head for x = 4.
        target.Position = new Vector3(100, 0, 0);

        Assert.True(hand.ActiveSelf);
        Assert.Equal(Vector3.Zero, hand.Position);
        var tween = Only(hand);
        Assert.Equal((TweenKind.Move, TweenEase.Linear, TweenRepeat.Loop, 1f), (tween.Kind, tween.Ease, tween.Repeat, tween.Duration));
        Assert.Null(tween.Completion);
        // 90 frames are one and a half loops of a second, so the hand is halfway from 0 to 4.
        // Following the moved target would put it near 50.
        host.StepFrames(90);
        Assert.Equal(2f, hand.Position.X, 0.05f);

        hand.HideHand();
        host.StepFrames(30);
        Assert.False(hand.ActiveSelf);
        Assert.Empty(Tween.RunningOn(hand));
        // The hand stays where it was hidden, so hiding stops the motion as well as the drawing.
        Assert.Equal(2f, hand.Position.X, 0.05f);

        hand.arrowhandAnim(item, target, 1f);
        Assert.Equal(Vector3.Zero, hand.Position);
        host.StepFrames(30);
        // The new call reads the target again, so half a loop now covers 50 of the 100 units.
        Assert.Equal(50f, hand.Position.X, 1f);

        // Two calls with no frame between them: the second must replace the first and put the hand
        // at its own start.
        hand.arrowhandAnim(target, item, 1f);
        hand.arrowhandAnim(item, target, 1f);
        Assert.Single(Tween.RunningOn(hand));
        Assert.Equal(Vector3.Zero, hand.Position);
    }

    /// <summary>
    /// Each leg takes one second. With a via point the hand is at 1 halfway along 0 to 2, then at 4
    /// halfway along 2 to 6. The rub spans 0.6 either side of the target at 4 and passes its middle
    /// at both times.
    /// </summary>
    public static TheoryData<string, HandGestureKind, float[], float, float> HintGestures => new()
    {
        // kind shown, published path (x of each point, y is 0), hand x after 0.5 s, after 1.5 s
        { "drag", HandGestureKind.Drag, [0, 4], 2f, 2f },
        { "drag via", HandGestureKind.Drag, [0, 2, 6], 1f, 4f },
        { "rub", HandGestureKind.Rub, [3.4f, 4.6f], 4f, 4f },
    };

    [Theory]
    [MemberData(nameof(HintGestures))]
    public void Each_hint_publishes_its_gesture_moves_the_hand_along_it_and_hiding_clears_it(string shown, HandGestureKind kind, float[] path, float xAtHalf, float xAtOneAndHalf)
    {
        using var host = HeadlessHost.Start();
        var hand = At("Hand", 9, 9);
        var (item, via, target) = (At("Item", 0, 0), At("Via", 2, 0), At("Target", shown == "drag via" ? 6 : 4, 0));
        // An earlier hint is left running so that the next one has something to replace. If its
        // gesture or tween stayed, the single-item checks below would fail.
        hand.arrowhandAnim(At("Elsewhere", -5, 0), target, 1f);
        switch (shown)
        {
            case "drag": hand.arrowhandAnim(item, target, 1f); break;
            case "drag via": hand.arrowhandAnim(item, via, target, 1f); break;
            default: hand.rubHandAnim(target, 1f); break;
        }

        var gesture = Assert.Single(HandHint.Shown());
        Assert.Equal(kind, gesture.Kind);
        Assert.Equal(path.Select(x => new Vector3(x, 0, 0)), gesture.Path);
        Assert.Single(Tween.RunningOn(hand));
        host.RunSeconds(0.5f);
        Assert.Equal(xAtHalf, hand.Position.X, 0.05f);
        host.RunSeconds(1f);
        Assert.Equal(xAtOneAndHalf, hand.Position.X, 0.05f);

        hand.HideHand();
        Assert.Empty(HandHint.Shown());
        // The HandHint component stays on the hand after hiding; what is cleared is its gesture.
        Assert.Null(hand.GetComponent<HandHint>()!.Gesture);
    }

    [Fact]
    public void MoveTo_with_an_end_object_shows_the_object_and_the_form_with_a_point_does_not()
    {
        using var host = HeadlessHost.Start();
        var start = At("Start", 1, 1);
        var end = At("End", 3, 1);
        var shown = At("Shown", 0, 0);
        var hidden = At("Hidden", 0, 0);
        shown.SetActive(false);
        hidden.SetActive(false);

        shown.moveTo(start, end, 0.5f);
        // The point form leaves the object inactive, yet the move still runs to its end.
        hidden.moveTo(start, new Vector3(5, 5, 0), 0.5f);
        host.RunSeconds(0.6f);

        Assert.True(shown.ActiveSelf);
        Assert.Equal(new Vector3(3, 1, 0), shown.Position);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal(new Vector3(5, 5, 0), hidden.Position);
    }

    [Fact]
    public void Completion_notices_reach_the_named_operation_once_with_or_without_the_integer()
    {
        using var host = HeadlessHost.Start();
        var script = new SceneObject("Step");
        var recorder = script.AddComponent<NoticeRecorder>();
        var start = At("Start", 0, 0);
        var end = At("End", 1, 0);

        // C takes 0.25 seconds and the moves 0.5, so after 0.4 only C has reported. A and B end
        // together and report in the order they were started.
        At("A", 0, 0).moveTo(start, end, 0.5f, script, "Done");
        At("B", 0, 0).moveTo(start, end, 0.5f, script, "DoneWith", 7);
        At("C", 0, 0).scaleTo(2, 2, 2, 0.25f, script, "DoneWith", 3);
        host.RunSeconds(0.4f);
        Assert.Equal(["DoneWith 3"], recorder.Calls);

        // Runs well past the end of the moves, so a notice sent twice would show in the list.
        host.RunSeconds(1f);
        Assert.Equal(["DoneWith 3", "Done", "DoneWith 7"], recorder.Calls);
    }

    [Fact]
    public void PopUp_shows_the_start_scale_at_once_and_springs_past_the_end_before_settling_on_it_within_its_time()
    {
        using var host = HeadlessHost.Start();
        var place = new SceneObject("Place");

        // Goes from scale 0 to 1 in one second. The start scale is read before any frame, so the
        // object cannot flash at full size.
        place.popUp(0, 1, 1);

        Assert.Equal(Vector3.Zero, place.LocalScale);
        Assert.Equal(TweenEase.Spring, Only(place).Ease);
        var largest = 0f;
        // Sixty frames cover the whole second. The peak has to be sampled on the way, because the
        // final scale says nothing about the overshoot.
        for (var frame = 0; frame < 60; frame++)
        {
            host.StepFrames();
            largest = MathF.Max(largest, place.LocalScale.X);
        }
        Assert.True(largest > 1.05f, $"no overshoot, largest scale {largest}");
        Assert.Equal(Vector3.One, place.LocalScale);
        Assert.Empty(Tween.RunningOn(place));
    }

    /// <summary>
    /// From scale 1 the first half second reaches 2 and the next returns to 1. Five more seconds
    /// are ten further legs, after which the tween must still be running.
    /// </summary>
    [Fact]
    public void ScaleToLoop_goes_forth_and_back_for_ever_from_the_current_scale()
    {
        using var host = HeadlessHost.Start();
        var button = new SceneObject("Button");

        button.scaleToLoop(2, 2, 2, 0.5f);
        Assert.Equal(TweenRepeat.PingPong, Only(button).Repeat);
        host.RunSeconds(0.5f);
        Assert.Equal(2f, button.LocalScale.X, 0.02f);
        host.RunSeconds(0.5f);
        Assert.Equal(1f, button.LocalScale.X, 0.02f);
        host.RunSeconds(5f);
        Assert.Single(Tween.RunningOn(button));
    }

    [Fact]
    public void ResetObjPos_glides_back_in_a_third_of_a_second_and_leaves_the_object_shown()
    {
        using var host = HeadlessHost.Start();
        var item = At("Item", 4, 4);

        item.resetObjPos(Vector3.Zero, true);
        var tween = Only(item);
        Assert.Equal((TweenKind.Move, 0.3f, TweenRepeat.Once), (tween.Kind, tween.Duration, tween.Repeat));
        // Slightly longer than the 0.3 second glide, so the position can be compared exactly.
        host.RunSeconds(0.35f);

        Assert.Equal(Vector3.Zero, item.Position);
        Assert.True(item.ActiveSelf);
    }

    [Fact]
    public void ValueUpdate_delivers_the_value_every_frame_then_the_completion()
    {
        using var host = HeadlessHost.Start();
        var script = new SceneObject("Step");
        var recorder = script.AddComponent<NoticeRecorder>();

        script.ValueUpdate(0, 1, 0.5f, script, "OnValue", "Done");
        host.RunSeconds(1f);

        // Half a second gives 30 frames and so 30 values, none of them after the end although a
        // full second is run. Index 14 is the 15th frame, where 15 / 30 gives 0.5.
        Assert.Equal(30, recorder.Values.Count);
        Assert.Equal(recorder.Values.Order(), recorder.Values);
        Assert.Equal(1f, recorder.Values[^1]);
        Assert.Equal(0.5f, recorder.Values[14], 0.001f);
        Assert.Equal(["Done"], recorder.Calls);
    }

    [Fact]
    public void Hints_shown_again_ask_nothing_more_of_the_heap()
    {
        using var host = HeadlessHost.Start();
        var hand = At("Hand", 9, 9);
        var item = At("Item", 0, 0);
        var via = At("Via", 2, 2);
        var target = At("Target", 4, 0);
        // Covers the hint forms both after a hide and straight over one another, so the replacing
        // path is measured too.
        void ShowEach()
        {
            hand.arrowhandAnim(item, target, 1f);
            host.StepFrames(2);
            hand.HideHand();
            host.StepFrames();
            hand.arrowhandAnim(item, via, target, 1f);
            host.StepFrames(2);
            hand.rubHandAnim(target, 0.5f);
            host.StepFrames(2);
            hand.tapHandAnim(item, 0.4f);
            host.StepFrames(2);
        }
        // A first round lets one-time costs such as the HandHint component and compiled code fall
        // outside the measurement.
        ShowEach();

        var before = GC.GetAllocatedBytesForCurrentThread();
        ShowEach();

        // The count covers this thread's allocations. It is checked before the gesture comparison
        // below, which allocates an array itself.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new HandGesture(HandGestureKind.Tap, [item.Position]), hand.GetComponent<HandHint>()!.Gesture);
        Assert.Single(Tween.RunningOn(hand));
    }
}
