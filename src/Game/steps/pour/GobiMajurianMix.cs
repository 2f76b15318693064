using Ravelo.Engine;

/// <summary>
/// Mixing the gobi batter: the florets are tipped into the bowl, their container emptying as they
/// go, then the batter is stirred in with the stirring picture and sound; with both in, the bowl
/// shows the battered florets alone, which are dragged onto the plate.
/// </summary>
public sealed class GobiMajurianMix : BowlPourStep
{
    public const int MixSound = 6;

    /// <summary>The item whose pour is a stir.</summary>
    public const int MixingItem = 1;

    public SceneObject BowlFirstObj = null!;
    public SceneObject MixPart = null!;

    protected override int EmptyingItem => 0;

    protected override void StartPourSound(int id)
    {
        if (id == MixingItem)
        {
            MixPart.SetActive(true);
            SettingsManager.Instance?.PlayLoopSnd(MixSound);
        }
        else SettingsManager.Instance?.PlayLoopSnd(PourSound);
    }

    protected override void AfterLastPour()
    {
        MixPart.SetActive(false);
        BowlFirstObj.SetActive(false);
        MainContent[0].SetActive(false);
        OfferPlate();
    }

    protected override void ServedSound() => SettingsManager.Instance?.DropSnd();
}
