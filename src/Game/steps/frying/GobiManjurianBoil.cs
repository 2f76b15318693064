/// <summary>
/// Boiling the florets: water, salt and the florets go into the pot one by one on the bowl-and-plate
/// pour design, each with the pouring sound, the last one's container emptying as it goes; then the
/// pot boils under the loader bar for 5 s and the boiled florets are dragged onto the plate.
/// </summary>
public sealed class GobiManjurianBoil : BowlPourStep
{
    public const int BoilSound = 7;

    protected override int EmptyingItem => 2;

    protected override void StartPourSound(int id) => SettingsManager.Instance?.PlayLoopSnd(PourSound);

    protected override void AfterLastPour()
    {
        SettingsManager.Instance?.PlayLoopSnd(BoilSound);
        global::LoaderBar.Run(Loader, LoaderBar!, Owner, nameof(BoilComplete));
    }
}
