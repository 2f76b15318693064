using Ravelo.Engine;

/// <summary>
/// A gentle squeeze and spring back for things that answer a press without leading anywhere yet
/// (a dish still to come on the menu): the child sees that the press was felt, and is never scolded.
/// Bind <see cref="Wobble"/> to the object's press event, next to a soft sound.
/// </summary>
public sealed class PressWobble : Component
{
    public float Squeeze = 0.9f;
    public float Seconds = 0.45f;

    public void Wobble() => Owner.popUp(Squeeze, 1f, Seconds);
}
