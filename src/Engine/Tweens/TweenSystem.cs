using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// The running tweens. Each carries its target object, so stopping or destroying the object ends
/// all of them at once. Finished tweens leave the list at the end of the frame's advance and wait
/// to serve a later request, so starting a tween asks nothing new of the heap once the game has run
/// as many at once before.
/// </summary>
internal sealed class TweenSystem(FrameClock clock)
{
    private readonly List<ActiveTween> _tweens = new();
    private readonly Stack<ActiveTween> _finished = new();

    public IReadOnlyList<ActiveTween> Running => _tweens;

    public ActiveTween Add(SceneObject target, TweenKind kind, Vector3 from, Vector3 to, float fromValue, float toValue, float duration)
    {
        if (!_finished.TryPop(out var tween)) tween = new ActiveTween();
        tween.Begin(target, kind, from, to, fromValue, toValue, duration, clock.FrameCount);
        _tweens.Add(tween);
        return tween;
    }

    public void StopAll(SceneObject target)
    {
        foreach (var tween in _tweens)
            if (tween.Target == target) tween.Stop();
    }

    /// <summary>Stops the move tweens running on <paramref name="target"/>; the destination of the last one requested, or null when none ran.</summary>
    public Vector3? StopMoves(SceneObject target)
    {
        Vector3? destination = null;
        foreach (var tween in _tweens)
        {
            if (tween.Target != target || tween.Kind != TweenKind.Move || tween.IsFinished) continue;
            destination = tween.To;
            tween.Stop();
        }
        return destination;
    }

    /// <summary>Advances every tween made before this frame; a tween requested during a frame first moves in the next one.</summary>
    public void AdvanceAll()
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
            if (_tweens[i].CreatedFrame < clock.FrameCount) _tweens[i].Advance(clock.Delta);
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsFinished)
            {
                tween.Release();
                _finished.Push(tween);
            }
            else _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
