using Ravelo.Engine;

/// <summary>A reward-lock pop-up (the video offer, or the note that no video is ready); its close button hides it.</summary>
public sealed class AdPopup : Component
{
    public void Close()
    {
        SettingsManager.Instance?.BtnClickSnd();
        Owner.SetActive(false);
    }
}
