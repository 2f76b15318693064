using Ravelo.Engine;

namespace Nimbrel.LoadingScreen.Impl;

/// <summary>Fills the image on its object with the progress of the registered loading screen.</summary>
public sealed class LoadingProgressBar : Component
{
    public Image? Fill;

    protected override void OnFrame()
    {
        if (Fill != null && LoadingScreen.Instance is { } screen)
        {
            Fill.FillAmount = Math.Clamp(screen.Progress / 100f, 0f, 1f);
        }
    }
}
