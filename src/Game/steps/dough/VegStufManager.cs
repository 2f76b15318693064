using Ravelo.Engine;

/// <summary>
/// The vegetable roll made on its dough sheet, one progress counter driving it all: four knife
/// strokes score the sheet (each along its guide line, the knife's chopping sound for 0.5 s), a press
/// on the roll turns its edge, five fillings are dragged on one by one, and three more presses roll
/// it up; then it moves to its place, grows a little and the done button shows. Each stage gives the
/// roll its next look. Drops count within 2 of the roll in the plane; the roll is pressable only when
/// the arrow (and the hand's tap) offers it, never during the strokes or while fillings go on.
/// </summary>
public sealed class VegStufManager : Component
{
    public const float DropRadius = 2f;
    public const float StrokeSeconds = 0.5f;
    public const float FinishSeconds = 1f;
    public const float FinishScale = 1.1f;
    public const float HintSeconds = 1f;
    public const float TapSeconds = 0.5f;
    public const int KnifeSound = 9;
    public const int KnifeStrokes = 4;
    public const int LastFilling = 8;
    public const int RolledUp = 12;

    private readonly StepDrag _drag = new();

    public SceneObject Hand = null!;
    public SceneObject Arrow = null!;
    public SceneObject Roll = null!;
    public SceneObject? knife;
    public SceneObject DoneBtn = null!;
    public SceneObject movepos = null!;
    public SceneObject[] KnifeAnim = [];
    public SceneObject[] TableObjs = [];
    public SceneObject?[] DragObjs = [];
    public SceneObject?[] Lines = [];
    public Sprite[] RollSprs = [];
    public Sprite[] DragSprs = [];

    /// <summary>The object under the finger: the offered item or its drag image.</summary>
    public SceneObject? curobj { get; private set; }

    public System.Numerics.Vector3 pos => _drag.StartPosition;

    /// <summary>The progress counter: strokes 0 to 3, the first press to 4, fillings to 9, presses to 12.</summary>
    public int knifecnt { get; private set; }

    /// <summary>Whether the roll has been pressed once.</summary>
    public bool isClk { get; private set; }

    protected override void OnStarted()
    {
        Roll.EnableDrag(false);
        TableObjs.EnableDrag(false);
        HandShow();
    }

    /// <summary>Offers the item the counter asks for, with its guide line where it has one.</summary>
    public void HandShow()
    {
        TableObjs[knifecnt].EnableDrag(true);
        Lines.At(knifecnt)?.SetActive(true);
        Hand.arrowhandAnim(TableObjs[knifecnt], Roll, HintSeconds);
    }

    public void knifeBeginDrag(SceneObject item)
    {
        var image = DragObjs.At(knifecnt);
        var taken = image != null ? _drag.BeginImage(item, image, null, Hand) : _drag.Begin(item, null, Hand);
        if (taken) curobj = _drag.Current;
    }

    public void knifeOnDrag() => _drag.Follow();

    /// <summary>Release of the knife: within reach of the roll it scores along the line.</summary>
    public void knifeEndDrag()
    {
        if (!_drag.IsHolding) return;
        var cut = knifecnt < KnifeStrokes && _drag.InReach(Roll, DropRadius);
        if (cut)
        {
            SettingsManager.Instance?.PlayLoopSnd(KnifeSound);
            curobj!.SetActive(false);
            Lines.At(knifecnt)?.SetActive(false);
            TableObjs[knifecnt].EnableDrag(false);
            KnifeAnim[knifecnt].SetActive(true);
            Roll.SetSprite(RollSprs[knifecnt], 100, true);
            CallLater(nameof(knifeOff), StrokeSeconds);
        }
        _drag.PutBack();
        if (!cut) HandShow();
    }

    /// <summary>A stroke's time is over: the next stroke is offered, or after the fourth the roll is offered for pressing.</summary>
    public void knifeOff()
    {
        SettingsManager.Instance?.StopLoopSnd();
        if (knifecnt < KnifeStrokes - 1)
        {
            KnifeAnim[knifecnt].SetActive(false);
            curobj?.SetActive(true);
            knifecnt++;
            HandShow();
            return;
        }
        foreach (var anim in KnifeAnim) anim.SetActive(false);
        OfferRoll();
    }

    /// <summary>A press on the roll, while it is offered.</summary>
    public void RollClk()
    {
        if (!UiGroup.AllowsPointer(Roll)) return;
        SettingsManager.Instance?.BtnClickSnd();
        knifecnt++;
        Roll.SetSprite(RollSprs[knifecnt], 100, true);
        if (!isClk)
        {
            isClk = true;
            Arrow.SetActive(false);
            Roll.EnableDrag(false);
            HandShow();
            return;
        }
        if (knifecnt < RolledUp)
        {
            OfferRoll();
            return;
        }
        Arrow.SetActive(false);
        Roll.EnableDrag(false);
        Hand.HideHand();
        Roll.moveTo(Roll, movepos.Position, FinishSeconds);
        Roll.scaleTo(FinishScale, FinishScale, 1f, FinishSeconds);
        DoneBtn.SetActive(true);
    }

    /// <summary>Release of a filling: within reach of the roll it goes on and the next is offered, or after the last the roll.</summary>
    public void EndDragItems()
    {
        if (!_drag.IsHolding) return;
        var added = knifecnt is >= KnifeStrokes and <= LastFilling && _drag.InReach(Roll, DropRadius);
        if (added)
        {
            SettingsManager.Instance?.BtnClickSnd();
            curobj!.SetActive(false);
            TableObjs[knifecnt].EnableDrag(false);
            knifecnt++;
            Roll.SetSprite(RollSprs[knifecnt], 100, true);
        }
        _drag.PutBack();
        if (knifecnt <= LastFilling) HandShow();
        else if (added)
        {
            SettingsManager.Instance?.StopLoopSnd();
            OfferRoll();
        }
    }

    private void OfferRoll()
    {
        Arrow.SetActive(true);
        Roll.EnableDrag(true);
        Hand.tapHandAnim(Roll, TapSeconds);
    }
}
