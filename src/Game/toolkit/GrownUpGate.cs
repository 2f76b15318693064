using Ravelo.Engine;

/// <summary>
/// The gate in front of every way out of the game (a store page, a web address): it opens only
/// after it has been held for <see cref="HoldSeconds"/>, a ring filling around it meanwhile, which a
/// grown-up does on purpose and a child's tap does not. A short tap wobbles it with a soft sound, so
/// the press is still answered. <see cref="OnHeld"/> fires once per completed hold.
/// </summary>
public sealed class GrownUpGate : Component, IPointerDownReceiver, IPointerUpReceiver, IPressReceiver
{
    /// <summary>Sound number of the tap that does not open (docs/sounds.md: the soft whoosh).</summary>
    public const int TapSound = 2;

    public float HoldSeconds = 2f;

    /// <summary>The ring that fills while the gate is held; optional.</summary>
    public Image? Ring;

    public BoundEvent OnHeld = new();

    private readonly PressSquash _squash = new();
    private bool _holding;
    private bool _openedThisPress;

    [NotEditorSet] public float HeldFor { get; private set; }

    protected override void OnStarted() => ShowRing(0f);

    public void OnPointerDown(PointerEvent pointer)
    {
        _squash.Down(Owner);
        _holding = true;
        _openedThisPress = false;
        HeldFor = 0f;
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void OnPress(PointerEvent pointer)
    {
        if (_openedThisPress) return;
        Owner.popUp(0.85f, 1f, 0.45f);
        SettingsManager.Instance?.PlayAtOnce1(TapSound);
    }

    protected override void OnFrame()
    {
        if (!_holding) return;
        if (!Pointer.IsDown)
        {
            Release();
            return;
        }
        HeldFor += Clock.UnscaledDelta;
        ShowRing(HeldFor / HoldSeconds);
        if (HeldFor < HoldSeconds) return;
        _openedThisPress = true;
        Release();
        SettingsManager.Instance?.BtnClickSnd();
        OnHeld.Invoke();
    }

    private void Release()
    {
        _squash.Up(Owner);
        _holding = false;
        ShowRing(0f);
    }

    private void ShowRing(float fill)
    {
        if (Ring == null) return;
        Ring.Owner.SetActive(fill > 0f);
        Ring.FillAmount = Math.Clamp(fill, 0f, 1f);
    }
}
