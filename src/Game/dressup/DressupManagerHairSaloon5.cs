using Ravelo.Engine;

/// <summary>
/// The hair salon: a style dropped on the chef's hair gives it that style with the salon's own drop
/// sound, and the done button shows at the first new style. Each finished visit is counted under
/// "ShopCount".
/// </summary>
public sealed class DressupManagerHairSaloon5 : PartTargetDressup
{
    public const string ShopCountKey = "ShopCount";

    public static DressupManagerHairSaloon5? instance { get; private set; }

    public SoundSource? DropSnd;
    public SceneObject? NextBtn;
    public SceneObject DoneBtn = null!;
    public SceneObject? FinalPart;

    protected override void OnStarted()
    {
        instance = this;
        base.OnStarted();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void Dressed()
    {
        DropSnd?.Play();
        DoneBtn.SetActive(true);
    }

    /// <summary>Counts one more finished visit of the salon.</summary>
    public void IncreaseShopCount() => Prefs.SetInt(ShopCountKey, Prefs.GetInt(ShopCountKey) + 1);
}
