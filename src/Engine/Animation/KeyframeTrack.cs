using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// Keyframes of one property in time order. Between two keyframes a number or vector is
/// interpolated linearly; a sprite holds until the next keyframe. Before the first keyframe the
/// first value holds, after the last the last.
/// </summary>
public sealed class KeyframeTrack<T>
{
    private readonly Keyframe<T>[] _keys;
    private readonly Func<T, T, float, T>? _lerp;

    public KeyframeTrack(IEnumerable<Keyframe<T>> keys, Func<T, T, float, T>? lerp)
    {
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0) throw new ArgumentException("A track needs at least one keyframe.", nameof(keys));
        _lerp = lerp;
    }

    public IReadOnlyList<Keyframe<T>> Keys => _keys;

    public float LastTime => _keys[^1].Time;

    public T Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var next = _keys[i];
            if (time >= next.Time) continue;
            var previous = _keys[i - 1];
            if (_lerp == null) return previous.Value;
            var span = next.Time - previous.Time;
            return _lerp(previous.Value, next.Value, span > 0f ? (time - previous.Time) / span : 1f);
        }
        return _keys[^1].Value;
    }
}

/// <summary>The interpolations of the animated property kinds.</summary>
internal static class TrackLerps
{
    public static float Number(float a, float b, float t) => a + (b - a) * t;

    public static Vector2 Vector(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);
}
