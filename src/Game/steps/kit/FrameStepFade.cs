/// <summary>
/// A value changed by a fixed step every frame until it passes a threshold: the cooking fades that
/// brown a pan or fill a pot. Its length is counted in frames, not seconds, so it lasts
/// (threshold - start) / step frames whatever the frame time. The step applies <see cref="Value"/>
/// to an alpha, a fill or a scale after each <see cref="Advance"/>.
/// </summary>
public sealed class FrameStepFade
{
    private float _step;
    private float _threshold;

    public bool Running { get; private set; }
    public float Value { get; private set; }

    /// <summary>Starts from <paramref name="from"/>, moving by <paramref name="step"/> a frame (negative to fall) until <paramref name="threshold"/> is passed.</summary>
    public void Start(float from, float step, float threshold)
    {
        Value = from;
        _step = step;
        _threshold = threshold;
        Running = step != 0f;
    }

    public void Stop() => Running = false;

    /// <summary>One frame's change; true in the frame the threshold is passed, after which the fade stops.</summary>
    public bool Advance()
    {
        if (!Running) return false;
        Value += _step;
        var passed = _step > 0 ? Value > _threshold : Value < _threshold;
        if (passed) Running = false;
        return passed;
    }
}
