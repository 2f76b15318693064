using Ravelo.Engine;

/// <summary>A sparkle that fades and grows in and out for ever, each at its own pace and moment.</summary>
public sealed class Twinkle : Component
{
    /// <summary>Seconds of one twinkle.</summary>
    public float Period = 1.6f;

    /// <summary>Where in its twinkle it starts, 0 to 1 of a period.</summary>
    public float Offset;

    private Image? _image;

    protected override void OnStarted() => _image = GetComponent<Image>();

    protected override void OnFrame()
    {
        var glow = 0.5f + 0.5f * MathF.Sin((Clock.UnscaledTime / Period + Offset) * MathF.Tau);
        if (_image != null) _image.Color = _image.Color with { A = 0.25f + 0.75f * glow };
        Owner.LocalScale = new System.Numerics.Vector3(0.6f + 0.4f * glow, 0.6f + 0.4f * glow, 1f);
    }
}
