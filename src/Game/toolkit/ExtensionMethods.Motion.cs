using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// Timed motion for the steps: each operation sets what it must at once, hands one request to the
/// engine's tweens and returns. Destinations taken from target objects are read at the call.
/// </summary>
public static partial class ExtensionMethods
{
    /// <summary>How far either side of its centre a rub hint moves over the object to rub, in world units.</summary>
    public const float RubReach = 0.6f;

    /// <summary>How far a tap hint lifts the fingertip off the button between taps, in world units.</summary>
    public const float TapLift = 0.35f;

    /// <summary>
    /// The looping hand hint: shown on the start object, gliding to the end object again and again.
    /// A hint already running on the hand stops first, so the hand shows one move at a time; asked
    /// again for the very move it shows, the running hint goes on without a restart or a jump.
    /// </summary>
    public static void arrowhandAnim(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time)
    {
        var gesture = HandHint.Of(obj).GestureOf(HandGestureKind.Drag, [startPosObj.Position, endPosObj.Position]);
        if (Shows(obj, gesture)) return;
        var hint = ShowHint(obj, gesture);
        Tween.Move(hint.Owner, endPosObj.Position, time).WithRepeat(TweenRepeat.Loop);
    }

    /// <summary>The looping hand hint of a drag that must pass over <paramref name="viaPosObj"/> on its way: each leg takes <paramref name="time"/>.</summary>
    public static void arrowhandAnim(this SceneObject obj, SceneObject startPosObj, SceneObject viaPosObj, SceneObject endPosObj, float time)
    {
        var gesture = HandHint.Of(obj).GestureOf(HandGestureKind.Drag, [startPosObj.Position, viaPosObj.Position, endPosObj.Position]);
        if (Shows(obj, gesture)) return;
        var hint = ShowHint(obj, gesture);
        Tween.Value(hint.Owner, 0f, 1f, 2f * time).WithRepeat(TweenRepeat.Loop).WithUpdate(new TweenNotice(hint.Owner, nameof(HandHint.AlongPath)));
    }

    /// <summary>The rub hint: the hand moves back and forth across <paramref name="overObj"/>, <paramref name="time"/> each way, for ever.</summary>
    public static void rubHandAnim(this SceneObject obj, SceneObject overObj, float time)
    {
        var reach = new Vector3(RubReach, 0f, 0f);
        var hint = ShowHint(obj, HandHint.Of(obj).GestureOf(HandGestureKind.Rub, [overObj.Position - reach, overObj.Position + reach]));
        Tween.Move(hint.Owner, overObj.Position + reach, time).WithRepeat(TweenRepeat.PingPong);
    }

    /// <summary>The tap hint: the fingertip bobs on <paramref name="overObj"/>, <paramref name="time"/> each way, for ever.</summary>
    public static void tapHandAnim(this SceneObject obj, SceneObject overObj, float time)
    {
        var hint = ShowHint(obj, HandHint.Of(obj).GestureOf(HandGestureKind.Tap, [overObj.Position]));
        Tween.Move(hint.Owner, overObj.Position + new Vector3(0f, TapLift, 0f), time).WithRepeat(TweenRepeat.PingPong);
    }

    /// <summary>Stops the hint where it is and hides it.</summary>
    public static void HideHand(this SceneObject obj)
    {
        Tween.StopAll(obj);
        obj.GetComponent<HandHint>()?.Hide();
        obj.SetActive(false);
    }

    public static void moveTo(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time) =>
        ShowAndMove(obj, startPosObj, endPosObj, time);

    public static void moveTo(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time, SceneObject ScriptRef, string onComplete) =>
        ShowAndMove(obj, startPosObj, endPosObj, time).WithCompletion(new TweenNotice(ScriptRef, onComplete));

    public static void moveTo(this SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time, SceneObject ScriptRef, string onComplete, int paramInt) =>
        ShowAndMove(obj, startPosObj, endPosObj, time).WithCompletion(new TweenNotice(ScriptRef, onComplete, paramInt));

    /// <summary>Moves from the start object's place to a fixed point; the active flag is left alone.</summary>
    public static void moveTo(this SceneObject obj, SceneObject startPosObj, Vector3 Position, float time)
    {
        obj.Position = startPosObj.Position;
        Tween.Move(obj, Position, time);
    }

    /// <summary>Glides back to <paramref name="Position"/> in 0.3 s; the object stays visible whatever <paramref name="HideAfterAnim"/> says.</summary>
    public static void resetObjPos(this SceneObject obj, Vector3 Position, bool HideAfterAnim) => obj.moveTo(obj, Position, 0.3f);

    public static void scaleTo(this SceneObject obj, float x, float y, float z, float time) =>
        Tween.Scale(obj, new Vector3(x, y, z), time);

    public static void scaleTo(this SceneObject obj, float x, float y, float z, float time, SceneObject ScriptRef, string onComplete) =>
        Tween.Scale(obj, new Vector3(x, y, z), time).WithCompletion(new TweenNotice(ScriptRef, onComplete));

    public static void scaleTo(this SceneObject obj, float x, float y, float z, float time, SceneObject ScriptRef, string onComplete, int paramInt) =>
        Tween.Scale(obj, new Vector3(x, y, z), time).WithCompletion(new TweenNotice(ScriptRef, onComplete, paramInt));

    /// <summary>Grows and shrinks between the current scale and (x, y, z) for ever.</summary>
    public static void scaleToLoop(this SceneObject obj, float x, float y, float z, float time) =>
        Tween.Scale(obj, new Vector3(x, y, z), time).WithRepeat(TweenRepeat.PingPong);

    /// <summary>Shows the object at <paramref name="StartScale"/> at once and springs it to <paramref name="endScale"/>.</summary>
    public static void popUp(this SceneObject obj, float StartScale, float endScale, float time)
    {
        obj.LocalScale = new Vector3(StartScale);
        Tween.Scale(obj, new Vector3(endScale), time).WithEase(TweenEase.Spring);
    }

    /// <summary>Runs a float from one value to another, delivering it every frame to <paramref name="onUpdate"/> on <paramref name="ScriptRef"/>.</summary>
    public static void ValueUpdate(this SceneObject obj, float fromValue, float toValue, float time, SceneObject ScriptRef, string onUpdate) =>
        Tween.Value(obj, fromValue, toValue, time).WithUpdate(new TweenNotice(ScriptRef, onUpdate));

    public static void ValueUpdate(this SceneObject obj, float fromValue, float toValue, float time, SceneObject ScriptRef, string onUpdate, string onComplete) =>
        Tween.Value(obj, fromValue, toValue, time)
            .WithUpdate(new TweenNotice(ScriptRef, onUpdate))
            .WithCompletion(new TweenNotice(ScriptRef, onComplete));

    /// <summary>Whether the hand is on screen showing <paramref name="gesture"/> already.</summary>
    private static bool Shows(SceneObject hand, HandGesture gesture) =>
        hand.ActiveSelf && hand.GetComponent<HandHint>()?.Gesture == gesture;

    /// <summary>Stops what the hand showed, publishes the new gesture and puts the hand at its start.</summary>
    private static HandHint ShowHint(SceneObject hand, HandGesture gesture)
    {
        Tween.StopAll(hand);
        var hint = HandHint.Of(hand);
        hint.Show(gesture);
        hand.SetActive(true);
        hand.Position = gesture.From;
        return hint;
    }

    private static ActiveTween ShowAndMove(SceneObject obj, SceneObject startPosObj, SceneObject endPosObj, float time)
    {
        obj.SetActive(true);
        obj.Position = startPosObj.Position;
        return Tween.Move(obj, endPosObj.Position, time);
    }
}
