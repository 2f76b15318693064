/*
 * Keeps a list with at most one fade per image: Start adds to it, and Advance, hooked into the
 * frame by the factory in Of, writes each interpolated alpha and drops finished fades.
 */
namespace Ravelo.Engine;

/// <summary>
/// Runs the render-alpha cross-fades of images over real (unscaled) time, in the cross-fade phase
/// of each frame, so fades run on while the game's time scale is 0.
/// </summary>
internal sealed class CrossFades
{
    private readonly FrameClock _clock;
    private readonly List<Fade> _fades = new();

    private CrossFades(FrameClock clock) => _clock = clock;

    public static CrossFades Of(EngineRuntime runtime) => runtime.GetOrAddService(static r =>
    {
        var fades = new CrossFades(r.Clock);
        r.AddPhaseWork(FramePhase.CrossFades, fades.Advance);
        return fades;
    });

    public void Start(Image image, float target, float seconds)
    {
        for (var i = _fades.Count - 1; i >= 0; i--)
            if (_fades[i].Image == image) _fades.RemoveAt(i);
        // Written as a negation so that NaN, like zero, negative or infinite seconds, sets the
        // target at once.
        if (!(seconds > 0f) || !float.IsFinite(seconds))
        {
            image.SetFadedAlpha(target);
            return;
        }
        // Starting from the alpha shown now keeps a replaced fade from jumping.
        _fades.Add(new Fade(image, image.RenderAlpha, target, seconds, 0f));
    }

    private void Advance()
    {
        var delta = _clock.UnscaledDelta;
        // Backwards, so a removal shifts only entries already handled.
        for (var i = _fades.Count - 1; i >= 0; i--)
        {
            var fade = _fades[i];
            if (fade.Image.IsDestroyed)
            {
                _fades.RemoveAt(i);
                continue;
            }
            var elapsed = fade.Elapsed + delta;
            // Fading 1 to 0 over 0.5 s, 0.1 s elapsed gives t 0.2 and alpha 0.8.
            var t = MathF.Min(1f, elapsed / fade.Seconds);
            fade.Image.SetFadedAlpha(fade.From + (fade.To - fade.From) * t);
            if (t >= 1f) _fades.RemoveAt(i);
            else _fades[i] = fade with { Elapsed = elapsed };
        }
    }

    private readonly record struct Fade(Image Image, float From, float To, float Seconds, float Elapsed);
}
