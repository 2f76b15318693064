using Ravelo.Engine;

/// <summary>
/// The kababs on the grill: each press on a skewer turns it to its next stage; once skewer 0 has
/// been through every stage skewer 1 is offered, and once it has too the stove button shows. The
/// stove grills both for 5 s, the sizzle running meanwhile, the cooked skewers fading in, and then
/// the next button shows. The stove answers once and only after the turning: its button is switched
/// off at its press.
/// </summary>
public sealed class SeekhKabab : Component
{
    public const float CookSeconds = 5f;
    public const int GrillSound = 12;

    private bool _turned;
    private bool _cooking;

    public SceneObject Arrow1 = null!;
    public SceneObject Arrow2 = null!;
    public SceneObject NextBtn = null!;
    public SceneObject NextBtn1 = null!;
    public SceneObject[] ClickObj = [];
    public SceneObject[] BeforeCook = [];
    public SceneObject[] AfterCook = [];
    public Sprite[] ClickSpr = [];

    /// <summary>Presses on the skewer being turned.</summary>
    public int count { get; private set; }

    protected override void OnStarted() => ClickObj[1].EnableDrag(false);

    /// <summary>A press on skewer <paramref name="n"/>.</summary>
    public void ClickFun(int n)
    {
        if (_turned || !UiGroup.AllowsPointer(ClickObj[n])) return;
        ClickObj[n].GetComponent<Image>()!.Sprite = ClickSpr[count];
        count++;
        SettingsManager.Instance?.BtnClickSnd();
        if (count < ClickSpr.Length) return;
        count = 0;
        Arrow1.SetActive(false);
        ClickObj[0].EnableDrag(false);
        if (n != 0)
        {
            _turned = true;
            ClickObj[1].EnableDrag(false);
            Arrow2.SetActive(false);
            NextBtn.SetActive(true);
            return;
        }
        ClickObj[1].EnableDrag(true);
        Arrow2.SetActive(true);
    }

    /// <summary>The stove button, once both skewers are turned.</summary>
    public void StoveOn()
    {
        if (!_turned || _cooking) return;
        _cooking = true;
        NextBtn.EnableDrag(false);
        SettingsManager.Instance?.BtnClickSnd();
        SettingsManager.Instance?.PlayLoopSnd(GrillSound);
        AfterCook[0].FadeTo(0f, 1f, CookSeconds);
        AfterCook[1].FadeTo(0f, 1f, CookSeconds);
        CallLater(nameof(CookComplete), CookSeconds);
    }

    public void CookComplete()
    {
        SettingsManager.Instance?.StopLoopSnd();
        NextBtn1.SetActive(true);
    }
}
