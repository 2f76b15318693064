using System.Numerics;

namespace Ravelo.Engine;

/// <summary>The running tweens. Each carries its target object, so stopping or destroying the object ends all of them at once.</summary>
internal sealed class TweenSystem(FrameClock clock)
{
    private readonly List<ActiveTween> _tweens = new();

    public IReadOnlyList<ActiveTween> Running => _tweens;

    public ActiveTween Add(SceneObject target, TweenKind kind, Vector3 from, Vector3 to, float fromValue, float toValue, float duration)
    {
        var tween = new ActiveTween(target, kind, from, to, fromValue, toValue, duration, clock.FrameCount);
        _tweens.Add(tween);
        return tween;
    }

    public void StopAll(SceneObject target)
    {
        foreach (var tween in _tweens)
            if (tween.Target == target) tween.Stop();
    }

    /// <summary>Advances every tween made before this frame; a tween requested during a frame first moves in the next one.</summary>
    public void AdvanceAll()
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
            if (_tweens[i].CreatedFrame < clock.FrameCount) _tweens[i].Advance(clock.Delta);
        _tweens.RemoveAll(t => t.IsFinished);
    }
}
