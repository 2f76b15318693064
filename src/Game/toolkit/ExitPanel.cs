using Ravelo.Engine;

/// <summary>
/// The panel the back key brings in, asking whether to leave the game. The first one lives across
/// scene loads; a later copy (found by the "GameController" tag) removes itself.
/// </summary>
public sealed class ExitPanel : Component
{
    private const string OnlyCopyTag = "GameController";

    /// <summary>Long enough for the leave button's click to be heard before the window closes.</summary>
    private const float QuitDelay = 0.3f;

    public SceneObject Panel = null!;
    public SceneObject BlockPanel = null!;
    [NotEditorSet] public bool isPanelIn;

    protected override void OnCreated()
    {
        Owner.KeepAcrossLoads();
        if (World.FindAllWithTag(OnlyCopyTag).Length >= 2)
        {
            World.Destroy(Owner);
        }
    }

    protected override void OnFrame()
    {
        if (BackKey.Pressed && !isPanelIn)
        {
            isPanelIn = true;
            PanelIn();
        }
    }

    public void PanelIn()
    {
        BlockPanel.SetActive(true);
        Panel.Play("movein", true);
        SettingsManager.Instance?.SlideSnd();
    }

    /// <summary>Bound to the panel's button that keeps playing.</summary>
    public void ClosePanel()
    {
        SettingsManager.Instance?.BtnClickSnd();
        isPanelIn = false;
        BlockPanel.SetActive(false);
        Panel.Play("moveout", true);
    }

    /// <summary>Bound to the panel's button that confirms leaving.</summary>
    public void ExitApplication()
    {
        SettingsManager.Instance?.BtnClickSnd();
        CallLater(nameof(Quit), QuitDelay);
    }

    public void Quit() => Platform.Quit();
}
