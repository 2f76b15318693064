namespace Ravelo.Engine;

internal static class Easing
{
    /// <summary>
    /// Maps progress 0..1 to the eased amount. The spring is a damped oscillation that overshoots
    /// by about a fifth, settles, and is exactly 1 at the end (the last frame snaps onto the target).
    /// </summary>
    public static float Apply(TweenEase ease, float t) => ease switch
    {
        TweenEase.Spring when t >= 1f => 1f,
        TweenEase.Spring => 1f - MathF.Exp(-6f * t) * MathF.Cos(4f * MathF.PI * t),
        _ => t,
    };
}
