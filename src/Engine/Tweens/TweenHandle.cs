namespace Ravelo.Engine;

/// <summary>
/// A tween kept past the call that made it. Finished tweens are reused for later requests, so a
/// kept <see cref="ActiveTween"/> could come to stand for someone else's tween; a handle knows the
/// request it was taken from and answers for that one only. The default handle holds no tween.
/// </summary>
public readonly struct TweenHandle
{
    private readonly ActiveTween? _tween;
    private readonly int _use;

    internal TweenHandle(ActiveTween tween)
    {
        _tween = tween;
        _use = tween.Use;
    }

    /// <summary>Whether its tween is still running (not finished, stopped or ended with its object).</summary>
    public bool IsRunning => _tween != null && _tween.Use == _use && !_tween.IsFinished;

    /// <summary>Stops its tween if that is still running; a later tween on the same instance is left alone.</summary>
    public void Stop()
    {
        if (IsRunning) _tween!.Stop();
    }
}
