using Ravelo.Engine;

/// <summary>
/// The kabab mince: the items go into the mixer one by one, each shown by the hand hint; dropped
/// within 3 of the mixer an item's content fades in with the pouring sound and, after its time, the
/// next is offered. After the last the pointer and the mixer button show; pressed once, the mixer
/// runs with its sound, the separate contents give way to the mixed mince over 2 s and, 3 s after
/// the press, the mixer's sound stops and the step ends. The button is switched off at its press, so
/// the step ends once.
/// </summary>
public sealed class SeekhKababMixer : Component
{
    public const float DropRadius = 3f;
    public const float MixFadeSeconds = 2f;
    public const float MixSeconds = 3f;
    public const float HintSeconds = 1f;
    public const int PourSound = 5;
    public const int MixerSound = 11;

    private readonly StepDrag _drag = new();
    private bool _mixing;

    public SceneObject HandAnim = null!;
    public SceneObject ParentObj = null!;
    public SceneObject BowlHit = null!;
    public SceneObject Arrow = null!;
    public SceneObject MixerBtn = null!;
    public SceneObject MixerObj = null!;
    public SceneObject FinalMix = null!;
    public SceneObject? NextBtn;
    public SceneObject[] TableItems = [];
    public SceneObject[] MainContent = [];
    public SceneObject[] CurrAnim = [];
    public SceneObject?[] InVisCurrItems = [];
    public SceneObject?[] AnimContentInVis = [];
    public int[] AnimTime = [];
    public BoundEvent OnComplete = new();

    public SceneObject? CurrObj => _drag.Current;

    /// <summary>The id of the item dropped last (or being dragged).</summary>
    public int CurrId { get; private set; }

    /// <summary>Items added so far: the index of the item asked for.</summary>
    public int curCount { get; private set; }

    /// <summary>World position of the dragged item when its drag began.</summary>
    public System.Numerics.Vector3 Pos => _drag.StartPosition;

    protected override void OnStarted()
    {
        TableItems.EnableDrag(false);
        foreach (var content in MainContent) content.SetActive(false);
        Offer(0);
    }

    public void BeginDrag(SceneObject item)
    {
        if (_drag.Begin(item, ParentObj, HandAnim)) CurrId = _drag.Id;
    }

    public void Drag() => _drag.Follow(HandAnim);

    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        var item = _drag.Item!;
        var poured = _drag.InReach(BowlHit, DropRadius);
        if (poured) Pour(item);
        _drag.PutBack();
        if (!poured) Offer(curCount);
    }

    public void ValueUpdateFun() => ContentReveal.Follow(MainContent[CurrId], AnimContentInVis.At(CurrId));

    /// <summary>The item's time is over: the next item is offered, or after the last the mixer.</summary>
    public void NextStep()
    {
        SettingsManager.Instance?.StopLoopSnd();
        ContentReveal.End(TableItems[CurrId], CurrAnim[CurrId], InVisCurrItems.At(CurrId));
        if (curCount < TableItems.Length)
        {
            Offer(curCount);
            return;
        }
        Arrow.SetActive(true);
        MixerBtn.SetActive(true);
    }

    /// <summary>The mixer button, once: the mixer runs and the contents become the mixed mince.</summary>
    public void MixerOnFun()
    {
        if (_mixing) return;
        _mixing = true;
        MixerBtn.EnableDrag(false);
        SettingsManager.Instance?.BtnClickSnd();
        SettingsManager.Instance?.PlayLoopSnd(MixerSound);
        MixerObj.EnableAnimation(true);
        FinalMix.FadeTo(0f, 1f, MixFadeSeconds);
        for (var i = 0; i < MainContent.Length - 1; i++) MainContent[i].FadeTo(1f, 0f, MixFadeSeconds);
        CallLater(nameof(StopMixer), MixSeconds);
    }

    /// <summary>The mixing is over: its loop stops here, since the sound object outlives the scene.</summary>
    public void StopMixer()
    {
        SettingsManager.Instance?.StopLoopSnd();
        Arrow.SetActive(true);
        OnComplete.Invoke();
    }

    private void Offer(int index)
    {
        TableItems[index].EnableDrag(true);
        HandAnim.arrowhandAnim(TableItems[index], BowlHit, HintSeconds);
    }

    private void Pour(SceneObject item)
    {
        curCount++;
        item.EnableDrag(false);
        item.SetActive(false);
        var seconds = AnimTime[CurrId];
        ContentReveal.Start(CurrAnim[CurrId], MainContent[CurrId], AnimContentInVis.At(CurrId), seconds, Owner, nameof(ValueUpdateFun));
        SettingsManager.Instance?.PlayLoopSnd(PourSound);
        CallLater(nameof(NextStep), seconds);
    }
}
