using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// A gentle grow-and-shrink about the object's scale, for things that invite a press without being
/// the one offered move (the dish cards on Menu). It holds still while the object's button shows a
/// press, so the squash is seen.
/// </summary>
public sealed class Breathe : Component
{
    /// <summary>Amplitude, in local-scale units.</summary>
    public float Amount = 0.03f;

    /// <summary>Angular speed, radians per second of real time.</summary>
    public float Speed = 2.5f;

    /// <summary>Where in its breath the object starts, in radians, so a row of them does not move as one.</summary>
    public float Phase;

    private Vector3 _rest;
    private Button? _button;

    /// <summary>The scale at real time <paramref name="time"/> of a pulse about <paramref name="rest"/>.</summary>
    public static Vector3 ScaleAt(Vector3 rest, float amount, float speed, float time) => rest + new Vector3(MathF.Cos(time * speed) * amount);

    protected override void OnStarted()
    {
        _rest = Owner.LocalScale;
        _button = GetComponent<Button>();
    }

    protected override void OnFrame()
    {
        if (_button is { IsSquashed: true }) return;
        Owner.LocalScale = ScaleAt(_rest, Amount, Speed, Clock.UnscaledTime + Phase / Speed);
    }
}
