using System.Collections;
using Ravelo.Engine;

/// <summary>
/// Frying the prawns: the oil can tipped over the pan pours the oil in (the oil layer fades in over
/// 15 s, the pouring shows for 3 s), then the bowl of marinated prawns tipped over the pan puts
/// them in (the raw prawns fade in, the tipping shows for 3 s), after which the raw prawns give way
/// to the fried ones in a 2 s cross-fade under the frying sound and the next button shows.
/// A drop is taken strictly closer than 1 to the oil in the pan.
/// </summary>
public sealed class PrawnFry : Component
{
    public const float DropRadius = 1f;
    public const float OilFadeSeconds = 15f;
    public const float PrawnFadeSeconds = 5f;
    public const float CrossFadeSeconds = 2f;
    public const float AnimationSeconds = 3f;
    public const int OilSound = 5;
    public const int FrySound = 12;
    public const string OilCanName = "OilCan";
    public const string PrawnBowlName = "PanWithMixedPrawn";
    public const float HintSeconds = 1f;

    private readonly StepDrag _drag = new();
    private readonly Dictionary<UiGroup, Routine> _fades = new();

    public SceneObject oilCan = null!;
    public SceneObject oilAnimation = null!;
    public SceneObject smokeParticle = null!;
    public SceneObject oilInPan = null!;
    public SceneObject mixedPrawn = null!;
    public SceneObject emptyPan = null!;
    public SceneObject animationPrawnObject = null!;
    public SceneObject beforeFryPrawn = null!;
    public SceneObject afterFryPrawn = null!;
    public SceneObject nextButton = null!;
    public SceneObject handObject = null!;

    /// <summary>World position of the dragged item when its drag began.</summary>
    public System.Numerics.Vector3 startingPos => _drag.StartPosition;

    public SceneObject? currentObject => _drag.Current;

    /// <summary>Set once the cross-fade of the prawns has started.</summary>
    public bool beforeFryFadeOver { get; private set; }

    /// <summary>Set by the first fade that ends after the cross-fade started; the next one shows the next button.</summary>
    public bool afterFryFadeOver { get; private set; }

    protected override void OnStarted()
    {
        mixedPrawn.EnableDrag(false);
        handObject.arrowhandAnim(oilCan, oilInPan, HintSeconds);
    }

    public void BeginDrag(SceneObject item) => _drag.Begin(item, null, handObject);

    public void Drag() => _drag.Follow();

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        var item = _drag.Item!;
        if (!_drag.InReach(oilInPan, DropRadius) || item.Name is not (OilCanName or PrawnBowlName))
        {
            _drag.GlideBack();
            return;
        }
        if (item.Name == OilCanName) PourOil();
        else TipPrawns();
        _drag.PutBack();
    }

    public void OnOilAnimationOver()
    {
        oilCan.SetActive(true);
        oilAnimation.SetActive(false);
        smokeParticle.SetActive(true);
        SettingsManager.Instance?.PlayLoopSnd(OilSound);
        oilCan.EnableDrag(false);
        mixedPrawn.EnableDrag(true);
        handObject.arrowhandAnim(mixedPrawn, oilInPan, HintSeconds);
    }

    public void OnPrawnFryAnimationOver()
    {
        mixedPrawn.SetActive(false);
        emptyPan.SetActive(false);
        animationPrawnObject.SetActive(false);
        SettingsManager.Instance?.PlayLoopSnd(FrySound);
        mixedPrawn.EnableDrag(false);
        Fade(beforeFryPrawn, CrossFadeSeconds, 0f);
        Fade(afterFryPrawn, CrossFadeSeconds, 1f);
        beforeFryFadeOver = true;
    }

    private void PourOil()
    {
        oilCan.SetActive(false);
        oilAnimation.SetActive(true);
        Fade(oilInPan, OilFadeSeconds, 1f);
        CallLater(nameof(OnOilAnimationOver), AnimationSeconds);
    }

    private void TipPrawns()
    {
        mixedPrawn.SetActive(false);
        animationPrawnObject.SetActive(true);
        Fade(beforeFryPrawn, PrawnFadeSeconds, 1f);
        CallLater(nameof(OnPrawnFryAnimationOver), AnimationSeconds);
    }

    /// <summary>
    /// Fades <paramref name="obj"/>'s UI group to <paramref name="alpha"/> in <paramref name="seconds"/>.
    /// A fade still running on the same group stops first: two fades writing one alpha would leave
    /// whichever wrote last, and the raw prawns could stay on top of the fried ones.
    /// </summary>
    private void Fade(SceneObject obj, float seconds, float alpha)
    {
        var group = obj.GetComponent<UiGroup>()!;
        if (_fades.TryGetValue(group, out var running)) running.Stop();
        _fades[group] = StartRoutine(FadeRoutine(group, seconds, alpha));
    }

    private IEnumerator FadeRoutine(UiGroup group, float seconds, float alpha)
    {
        group.Owner.SetActive(true);
        for (var t = 0f; t < seconds;)
        {
            t += Clock.Delta;
            group.Alpha += (alpha - group.Alpha) * Math.Min(t / seconds, 1f);
            yield return null;
        }
        _fades.Remove(group);
        if (afterFryFadeOver)
        {
            SettingsManager.Instance?.StopLoopSnd();
            nextButton.SetActive(true);
        }
        if (beforeFryFadeOver) afterFryFadeOver = true;
    }
}
