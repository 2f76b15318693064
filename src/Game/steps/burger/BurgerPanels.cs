using Ravelo.Engine;

/// <summary>
/// The order of the burger scene's three panels: the build ("Step1") gives way to the toaster
/// ("Step2") when the build's step has shown it, else straight to serving ("Step3"); the toaster
/// gives way to serving once it is switched off. Each panel is shown only while it is played, so
/// nothing of an earlier panel can be pressed under a later one.
/// </summary>
public sealed class BurgerPanels : Component
{
    public SceneObject Step1 = null!;
    public SceneObject Step2 = null!;
    public SceneObject Step3 = null!;

    /// <summary>Seconds the switched-off toaster stays on screen before serving.</summary>
    public const float ToasterLingerSeconds = 0.8f;

    public void LeaveStep1()
    {
        Step1.SetActive(false);
        if (!Step2.ActiveSelf) Step3.SetActive(true);
    }

    public void LeaveStep2() => CallLater(nameof(ShowServing), ToasterLingerSeconds);

    public void ShowServing()
    {
        Step2.SetActive(false);
        Step3.SetActive(true);
    }
}
