using System.Numerics;
using Ravelo.Engine;

/// <summary>A slow float up and down about the object's place (the title on Home), so a still screen still lives.</summary>
public sealed class Bob : Component
{
    /// <summary>How far above and below its place it floats, in world units.</summary>
    public float Height = 0.12f;

    /// <summary>Seconds of one float up and down.</summary>
    public float Period = 3f;

    private Vector3 _place;
    private float _startedAt;

    protected override void OnStarted()
    {
        _place = Owner.LocalPosition;
        _startedAt = Clock.UnscaledTime;
    }

    protected override void OnFrame()
    {
        // An entrance glide moves the object to its place first; the float starts from there.
        if (Tween.IsRunningOn(Owner))
        {
            _place = Owner.LocalPosition;
            _startedAt = Clock.UnscaledTime;
            return;
        }
        var phase = (Clock.UnscaledTime - _startedAt) / Period * MathF.Tau;
        Owner.LocalPosition = _place + new Vector3(0f, MathF.Sin(phase) * Height, 0f);
    }
}
