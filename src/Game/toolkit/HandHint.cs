using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// What a hand hint shows right now, published for whoever plays by the hints (the scripted player
/// of the tests, the --autoplay of the window). Steps never set it themselves: the toolkit's
/// <c>arrowhandAnim</c>, <c>rubHandAnim</c> and <c>HideHand</c> keep it in step with the hand's motion,
/// adding this component to the hand the first time it shows a hint.
/// </summary>
public sealed class HandHint : Component
{
    /// <summary>How many of the gestures it showed a hand keeps for showing again.</summary>
    private const int KeptGestures = 8;

    private readonly List<HandGesture> _kept = new(KeptGestures);

    /// <summary>The move shown, or null once the hand is hidden.</summary>
    public HandGesture? Gesture { get; private set; }

    /// <summary>The gestures of every hand that shows one now (hidden hands are not looked at).</summary>
    public static IEnumerable<HandGesture> Shown() =>
        World.FindComponents<HandHint>().Select(h => h.Gesture).OfType<HandGesture>();

    internal static HandHint Of(SceneObject hand) => hand.GetComponent<HandHint>() ?? hand.AddComponent<HandHint>();

    internal void Show(HandGesture gesture) => Gesture = gesture;

    /// <summary>
    /// The gesture of <paramref name="kind"/> along <paramref name="path"/>: one this hand showed
    /// lately when it is the same move, so a step that shows its hints again and again asks nothing
    /// new of the heap; otherwise a new one, kept in place of the oldest.
    /// </summary>
    internal HandGesture GestureOf(HandGestureKind kind, ReadOnlySpan<Vector3> path)
    {
        foreach (var kept in _kept)
            if (kept.Is(kind, path)) return kept;
        var gesture = new HandGesture(kind, path.ToArray());
        if (_kept.Count == KeptGestures) _kept.RemoveAt(0);
        _kept.Add(gesture);
        return gesture;
    }

    internal void Hide() => Gesture = null;

    /// <summary>The update notice of a path through waypoints: places the hand <paramref name="progress"/> (0 to 1) along it, each leg taking an equal share.</summary>
    public void AlongPath(float progress)
    {
        if (Gesture is not { Path.Count: > 1 } gesture) return;
        var legs = gesture.Path.Count - 1;
        var along = Math.Clamp(progress, 0f, 1f) * legs;
        var leg = Math.Min((int)along, legs - 1);
        Owner.Position = Vector3.Lerp(gesture.Path[leg], gesture.Path[leg + 1], along - leg);
    }
}
