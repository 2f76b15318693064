/// <summary>
/// Frying the battered florets: the mixing step's sets of items, one item asked for at a time and
/// only that one draggable, dropped within 2 of the pan, with the pouring sound (the stirring sound
/// for a mixing item); after the last item the loader bar runs, the fried florets fade in and the
/// go-on arrow shows. The pan's contents keep the state the scene gives them.
/// </summary>
public sealed class GobiManjurianFry : NewMixingManager
{
    public const float PanRadius = 2f;

    protected override float Reach => PanRadius;

    protected override bool HidesContentsAtStart => false;
}
