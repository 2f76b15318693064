using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// The gnocchi shaped one by one: a ball dragged from its plate onto the board is rubbed there (the
/// rubbed object stays in place), the ball fading out as its ridged shape fades in, 0.02 an event
/// with the rolling sound; the whole shape is dragged onto the plate of shapes. The board takes one
/// ball at a time and as many balls as the plate has places for shapes: a further ball is refused.
/// After the last shape the step ends, once. The rub of a shape ends with its rolling, for good.
/// </summary>
public sealed class GnocchiRolling : Component
{
    public const float DropRadius = 2f;
    public const float FadeStep = 0.02f;
    public const float RolledAlpha = 0.95f;
    public const int RollSound = 4;
    public const float HintSeconds = 1f;
    public const float RubSeconds = 0.5f;
    public const int ShapeId = 12;

    private readonly StepDrag _drag = new();
    private readonly StepDrag _rub = new();
    private bool _rolling;

    public SceneObject HandAnim = null!;
    public SceneObject ParentObj = null!;
    public SceneObject RollingObj1 = null!;
    public SceneObject RollingObj2 = null!;
    public SceneObject Hit = null!;
    public SceneObject Plate1 = null!;
    public SceneObject plate = null!;
    public SceneObject Arrow = null!;
    public SceneObject[] FinalRollArr = [];
    public BoundEvent OnComplete = new();

    /// <summary>Whether a ball is on the board.</summary>
    public bool StartDrag { get; private set; }

    public SceneObject? CurrObj => _drag.Current;

    public int CurrId { get; private set; }

    /// <summary>Shapes on the plate so far.</summary>
    public int CutCount { get; private set; }

    public Vector3 Pos => _drag.StartPosition;

    protected override void OnStarted()
    {
        RollingObj2.EnableDrag(false);
        ShowBallHint();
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
        if (CurrId == ShapeId && _drag.InReach(Plate1, DropRadius)) OntoPlate(item);
        else if (CurrId is >= 0 and < ShapeId && !StartDrag && CutCount < FinalRollArr.Length && _drag.InReach(Hit, DropRadius)) OntoBoard(item);
        _drag.PutBack();
        ShowNextHint();
    }

    public void OnBeginDragShape(SceneObject obj) => _rub.Begin(obj, null, HandAnim);

    /// <summary>Each rubbing event on the board while a ball is being rolled.</summary>
    public void OnDragShape()
    {
        if (!_rub.IsHolding || !_rolling) return;
        Arrow.SetActive(false);
        RollingObj1.setAlpha(RollingObj1.getAlpha() - FadeStep);
        RollingObj2.setAlpha(RollingObj2.getAlpha() + FadeStep);
        SettingsManager.Instance?.PlayAtOnce(RollSound);
        if (RollingObj2.getAlpha() <= RolledAlpha) return;
        RollingObj2.setAlpha(1f);
        RollingObj2.EnableDrag(true);
        RollingObj1.EnableDrag(false);
        _rolling = false;
        _rub.Cancel();
        ShowNextHint();
    }

    public void OnEndDragShape()
    {
        if (!_rub.IsHolding) return;
        _rub.PutBack();
        ShowNextHint();
    }

    private void OntoBoard(SceneObject ball)
    {
        SettingsManager.Instance?.DropSnd();
        Arrow.SetActive(true);
        ball.SetActive(false);
        StartDrag = true;
        _rolling = true;
        RollingObj1.SetActive(true);
        RollingObj1.setAlpha(1f);
        RollingObj1.EnableDrag(true);
    }

    private void OntoPlate(SceneObject shape)
    {
        SettingsManager.Instance?.DropSnd();
        shape.setAlpha(0f);
        shape.EnableDrag(false);
        StartDrag = false;
        FinalRollArr[CutCount].SetActive(true);
        CutCount++;
        if (CutCount == FinalRollArr.Length) OnComplete.Invoke();
    }

    /// <summary>The rub while a ball is rolled, the shape to the plate once it is whole, or the next ball.</summary>
    private void ShowNextHint()
    {
        if (_rolling) HandAnim.rubHandAnim(RollingObj1, RubSeconds);
        else if (StartDrag) HandAnim.arrowhandAnim(RollingObj2, Plate1, HintSeconds);
        else if (CutCount < FinalRollArr.Length) ShowBallHint();
        else HandAnim.HideHand();
    }

    /// <summary>From a ball still on its plate (the plate's children named with numbers) to the board.</summary>
    private void ShowBallHint()
    {
        var ball = plate.Children.FirstOrDefault(b => b.ActiveSelf && StepDrag.IdOf(b) is >= 0 and < ShapeId);
        HandAnim.arrowhandAnim(ball ?? plate, Hit, HintSeconds);
    }
}
