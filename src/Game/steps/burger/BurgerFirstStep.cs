using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// The burger built by category ("Step1") and served ("Step3"). In "Step1" the category buttons
/// open one after another; a category fills the item strip, and an item dropped on the plate becomes
/// that category's layer of the burger (and of the category's preview). Once more than
/// <see cref="ChosenBeforeArrow"/> categories are chosen the arrow shows and <see cref="OnComplete"/>
/// fires, again at every later accepted drop, so only listeners that may run again belong on it.
/// Items of a free-placement strip leave a copy wherever they are released; the copies can be moved
/// again, and at most <see cref="MaxPlacedCopies"/> exist (the oldest is reused), so drawing stays
/// bounded. In "Step3" each enabling shows a frozen copy of the built burger.
/// </summary>
public sealed class BurgerFirstStep : RewardLockedChoices
{
    public const string BuildStep = "Step1";
    public const string ServeStep = "Step3";
    public const float DropRadius = 2f;
    public const float LayerPopSeconds = 1f;
    public const int ChosenBeforeArrow = 2;
    public const int MaxPlacedCopies = 40;

    /// <summary>Button sounds of the sound object (docs/sounds.md).</summary>
    public const int PlacedSound = 0;
    public const int PressSound = 2;

    public SceneObject Panel2 = null!;
    public SceneObject ArrowObj = null!;
    public SceneObject? panel2BtnsObj;
    public SceneObject ParentObj = null!;
    public SceneObject? Step2;
    public SceneObject Plate = null!;
    public SceneObject? DuplicateItems;
    public SceneObject? ParentItems;
    public SceneObject? NextStepParent;
    public SceneObject? DummyParent;
    public Sprite[] panel2Spr = [];
    public Sprite[] MainDishSpr = [];
    public SceneObject[] Panel2Btns = [];
    public SceneObject[] TableMainObj = [];
    public SceneObject[] Panel2PosArr = [];
    public SceneObject[] PrevObj = [];
    public SceneObject[] PropsArr = [];
    public int[] CurrIdArr = [];
    public int[] CounterArr = [];
    public ParticleEffect? Part;
    public string StepName = BuildStep;
    public BoundEvent OnComplete = new();

    private readonly StepDrag _drag = new();
    private readonly List<SceneObject> _placed = [];
    private readonly List<SceneObject> _frozenCopy = [];

    public int Currid { get; private set; }
    public int CurrBtn { get; private set; }
    public SceneObject? CurrObj => _drag.Current;

    /// <summary>The freely placed copies, oldest first.</summary>
    public IReadOnlyList<SceneObject> PlacedCopies => _placed;

    protected override SceneObject[] ChoiceItems => Panel2Btns;

    protected override void OnStarted()
    {
        if (PropsArr.Length > 0) PropsArr[0].EnableDrag(true);
        // Only the build panel starts the burger afresh; the serving panel must keep the toast record.
        if (StepName == BuildStep) Prefs.DeleteKey(BurgerSecondStep.ToastedKey);
    }

    protected override void OnEnabled()
    {
        if (StepName == ServeStep) FreezeBuiltBurger();
    }

    /// <summary>Category <paramref name="n"/>: the strip shows its items.</summary>
    public void Panel2BtnClick(int n)
    {
        AudioManager.instance?.PlayBtnClickSnd(PressSound);
        CurrBtn = n;
        ChoicePanel.Fill(Panel2, Panel2Btns, panel2Spr, n);
        if (isRewardAvailable) CheckRewardLocks();
    }

    public void OnBeginDrag1(SceneObject item)
    {
        if (_drag.Begin(item, ParentObj)) Currid = _drag.Id;
    }

    public void OnDrag1() => _drag.Follow();

    public void OnEndDrag1()
    {
        if (!_drag.IsHolding) return;
        var accepted = _drag.InReach(Plate, DropRadius);
        _drag.PutBack();
        if (accepted) BuildLayer();
    }

    public void BeginDrag(SceneObject item)
    {
        if (_drag.Begin(item, ParentObj)) Currid = _drag.Id;
    }

    public void Drag() => _drag.Follow();

    /// <summary>Release of a free-placement item, wherever it is: a copy of it stays there.</summary>
    public void EndDrag()
    {
        if (!_drag.IsHolding) return;
        _drag.PutBack();
        if (DuplicateItems == null || ParentItems == null) return;
        var copy = NextCopy(DuplicateItems, ParentItems);
        copy.SetActive(true);
        var image = copy.GetComponent<Image>()!;
        image.Sprite = MainDishSpr[Currid];
        image.SetNativeSize();
        copy.LocalScale = Vector3.One;
        copy.getMousePosition();
        copy.popUp(0.6f, 1f, 0.3f);
        AudioManager.instance?.PlayBtnClickSnd(PlacedSound);
    }

    public void OnIncBeginDrag(SceneObject copy) => _drag.Begin(copy, ParentObj);

    public void OnIncOnDrag() => _drag.Follow();

    /// <summary>A moved copy goes back under its parent and stays where it was let go.</summary>
    public void OnIncEndDrag()
    {
        if (_drag.Current is not { } copy) return;
        var droppedAt = copy.Position;
        _drag.PutBack();
        copy.Position = droppedAt;
    }

    public void DownBtnClick() => SlideStrip(0);

    public void UpBtnClick() => SlideStrip(1);

    /// <summary>Opens every category but the first at once.</summary>
    public void Enablebtns()
    {
        for (var i = 0; i < PropsArr.Length; i++)
        {
            PropsArr[i].EnableDrag(i != 0);
            var animator = PropsArr[i].GetComponent<Animator>();
            if (animator != null) animator.Enabled = i != 0;
        }
    }

    /// <summary>The button that ends "Step1": the toaster panel, unless the bun is toasted already.</summary>
    public void step1Click()
    {
        AudioManager.instance?.PlayBtnClickSnd(PressSound);
        Step2?.SetActive(Prefs.GetInt(BurgerSecondStep.ToastedKey) != 1);
    }

    public void FinishLevel() => SettingsManager.Instance?.LevelFinishSnd();

    private void BuildLayer()
    {
        AudioManager.instance?.PlayBtnClickSnd(PlacedSound);
        Part?.Play();
        var layer = TableMainObj[CurrBtn];
        layer.SetActive(true);
        layer.GetComponent<Image>()!.Sprite = MainDishSpr[Currid];
        if (StepName == BuildStep && CurrBtn < PrevObj.Length)
        {
            PrevObj[CurrBtn].SetActive(true);
            PrevObj[CurrBtn].GetComponent<Image>()!.Sprite = MainDishSpr[Currid];
        }
        layer.popUp(0, 1, LayerPopSeconds);
        CurrIdArr[CurrBtn] = Currid;
        CounterArr[CurrBtn] = 1;
        var chosen = 0;
        foreach (var mark in CounterArr)
        {
            if (mark != 1) continue;
            chosen++;
            if (chosen <= ChosenBeforeArrow) continue;
            ArrowObj.SetActive(true);
            OnComplete.Invoke();
        }
        OpenCategory(CurrBtn + 1);
    }

    private void OpenCategory(int n)
    {
        if (n >= PropsArr.Length) return;
        PropsArr[n].EnableDrag(true);
        var animator = PropsArr[n].GetComponent<Animator>();
        if (animator != null) animator.Enabled = true;
    }

    private void SlideStrip(int position)
    {
        if (panel2BtnsObj == null || position >= Panel2PosArr.Length) return;
        AudioManager.instance?.PlayBtnClickSnd(PressSound);
        panel2BtnsObj.moveTo(panel2BtnsObj, Panel2PosArr[position].Position, 0.3f);
    }

    /// <summary>A new copy of the template, or the oldest one again once <see cref="MaxPlacedCopies"/> exist.</summary>
    private SceneObject NextCopy(SceneObject template, SceneObject parent)
    {
        SceneObject copy;
        if (_placed.Count < MaxPlacedCopies) copy = World.Clone(template, parent);
        else
        {
            copy = _placed[0];
            _placed.RemoveAt(0);
            copy.SetAsLastSibling();
        }
        _placed.Add(copy);
        return copy;
    }

    /// <summary>The layers of the built burger copied, frozen, under <see cref="NextStepParent"/>, replacing an earlier copy.</summary>
    private void FreezeBuiltBurger()
    {
        if (NextStepParent == null || DummyParent == null) return;
        foreach (var old in _frozenCopy) World.Destroy(old);
        _frozenCopy.Clear();
        // Clones are made from a copy of the list: a clone put beside its original would grow the list being walked.
        foreach (var layer in DummyParent.Children.ToArray())
        {
            var copy = World.Clone(layer, NextStepParent);
            copy.EnableDrag(false);
            copy.LocalScale = Vector3.One;
            copy.Position = layer.Position;
            _frozenCopy.Add(copy);
        }
    }
}
