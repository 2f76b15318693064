namespace Ravelo.Engine;

/// <summary>
/// The device's back key (Escape on the desktop). The backend calls <see cref="Press"/> when the key
/// goes down; <see cref="WentDown"/> is true during the whole of the next frame and false after it.
/// </summary>
public sealed class BackKeyInput
{
    private bool _pressed;

    private BackKeyInput()
    {
    }

    /// <summary>The back key of <paramref name="runtime"/>, installed in its input phase on first use.</summary>
    public static BackKeyInput Of(EngineRuntime runtime) => runtime.GetOrAddService(static r =>
    {
        var key = new BackKeyInput();
        r.AddPhaseWork(FramePhase.Input, key.TakePress);
        return key;
    });

    public bool WentDown { get; private set; }

    public void Press() => _pressed = true;

    private void TakePress()
    {
        WentDown = _pressed;
        _pressed = false;
    }
}
