using System.Globalization;
using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// What every dress-up shares: the part panel (one button per part of the chef, paged), the choice
/// panel (the choices of the pressed part, paged, from a fixed pool of buttons), the drag of a
/// choice onto the chef, and the look kept under <see cref="RewardLockedChoices.LevelName"/> + part
/// + "DRESSUP" so the chef looks the same on the next visit. A variant says where a choice is
/// dropped, which picture the chef then wears and what else a drop does.
/// </summary>
public abstract class DressupPanels : RewardLockedChoices
{
    public const string KeySuffix = "DRESSUP";
    public const string PartButtonPrefix = "PartBtn-";

    /// <summary>The name a choice button carries between two fillings of the panel.</summary>
    public const string UnfilledName = "Buttons";

    public SceneObject Panel2 = null!;
    public SceneObject Panel3 = null!;
    public SceneObject Panel2Btn = null!;
    public SceneObject[] ModelParts = [];
    public SceneObject[] Panel3Btns = [];
    public SceneObject[] Panel2PrevNextBtns = [];
    public SceneObject[] Panel3PrevNextBtns = [];
    public int HitValue = 2;
    public int Panel3CountSingle = 8;
    public string Panel2Breakup = "44";
    public string Panel3BreakupSingle = "44";
    public string[] Panel3BreakupMultiple = [];
    public Sprite[] Panel2BtnSpr = [];
    public Sprite[] ModelPartsSpr = [];
    public bool DefaultStart = true;
    public bool isFakeDressup;
    public bool Panel3MultipleCount;
    public bool SaveSpriteMode;
    public bool ResetAll;

    [NotEditorSet] public int[] Panel2SlideIndex { get; private set; } = [];
    [NotEditorSet] public int[] Panel3SlideIndex { get; private set; } = [];
    [NotEditorSet] public bool[] CheckEnd { get; private set; } = [];
    [NotEditorSet] public SceneObject[] Panel2Btns { get; private set; } = [];
    [NotEditorSet] public SceneObject? CurObj => _drag.Current;
    [NotEditorSet] public Vector3 Pos { get; private set; }
    [NotEditorSet] public int Panel2Count { get; private set; }
    [NotEditorSet] public int Panel2MaxCount { get; private set; }
    [NotEditorSet] public int Panel3Count { get; private set; }
    [NotEditorSet] public int Panel3MaxCount { get; private set; }
    [NotEditorSet] public int CurPartID { get; private set; }
    [NotEditorSet] public int CurDragIndex { get; private set; }

    private readonly StepDrag _drag = new();
    private PageBreakup _partPages = new("", "");
    private PageBreakup _choicePages = new("", "");

    protected DressupPanels() => LevelName = "Dress";

    /// <summary>Where a choice must be let go to dress the part.</summary>
    public abstract SceneObject DropTarget { get; }

    /// <summary>The pictures the chef wears, by choice identifier.</summary>
    protected abstract Sprite[] DressPictures { get; }

    /// <summary>Whether paging the part panel and opening a part click.</summary>
    protected virtual bool ClicksOnPanels => false;

    /// <summary>Runs at every release of a choice, before the hit test, with the planar distance to the drop target.</summary>
    protected virtual void AtDrop(float distance) { }

    /// <summary>Runs after a drop has dressed part <see cref="CurPartID"/> with choice <see cref="CurDragIndex"/>.</summary>
    protected virtual void Dressed() { }

    /// <summary>Runs after every drop, hit or not.</summary>
    protected virtual void AfterDrop() { }

    /// <summary>Runs at the end of the restore of the kept look.</summary>
    protected virtual void Restored() { }

    protected override SceneObject[] ChoiceItems => Panel3Btns;

    protected override SceneObject LockedOverlayParent(int position, int identifier) => Panel3;

    /// <summary>Whether part <paramref name="part"/> has been dressed in this visit.</summary>
    public bool IsDressed(int part) => part >= 0 && part < CheckEnd.Length && CheckEnd[part];

    /// <summary>Whether the choice panel is open on a part.</summary>
    public bool ChoicesShown => Panel3 != null && Panel3.ActiveInHierarchy;

    /// <summary>The page of the part panel that holds part <paramref name="part"/>, or -1.</summary>
    public int PageOfPart(int part)
    {
        for (var page = 0; page < Panel2SlideIndex.Length - 1; page++)
            if (part >= Panel2SlideIndex[page] && part < Panel2SlideIndex[page + 1]) return page;
        return -1;
    }

    protected override void OnStarted()
    {
        if (ResetAll) ForgetLook();
        EnableItems(Panel2, false);
        EnableItems(Panel3, false);
        if (DefaultStart) StartDressup();
    }

    public void EnableItems(SceneObject? obj, bool mode) => obj?.SetActive(mode);

    public void StartDressup()
    {
        if (!isFakeDressup)
        {
            SetupPanel2Btns();
            Panel2.SetActive(true);
            CheckEnd = new bool[ModelParts.Length];
        }
        if (!SaveSpriteMode) return;
        for (var part = 0; part < ModelParts.Length; part++)
            if (StoredChoice(part) is { } id) ModelParts[part].SetSprite(DressPictures[id], 100, true);
        Restored();
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/> at local scale 1, wearing <paramref name="spr"/> (at its own size when <paramref name="resize"/>).</summary>
    public SceneObject CreateItems(SceneObject template, Sprite spr, bool resize, SceneObject? parent)
    {
        var item = World.Clone(template, parent);
        item.LocalScale = Vector3.One;
        if (resize) item.SetSprite(spr, 100, true);
        else item.GetComponent<Image>()!.Sprite = spr;
        return item;
    }

    public void SetupPanel2Btns()
    {
        Panel2Btns = Panel2BtnSpr.Select((sprite, i) =>
        {
            var button = CreateItems(Panel2Btn, sprite, true, Panel2Btn.Parent);
            button.SetActive(true);
            button.Name = PartButtonPrefix + i.ToString(CultureInfo.InvariantCulture);
            return button;
        }).ToArray();
        _partPages = new PageBreakup(Panel2Breakup, Owner.Name + " parts");
        Panel2SlideIndex = _partPages.Starts();
        Panel2Count = 0;
        Panel2MaxCount = _partPages.Pages;
        ShowPartPage();
    }

    /// <summary>The part panel's paging buttons: 0 the previous page, 1 the next; a press past either end changes nothing.</summary>
    public void Panel2BtnPrevNext(int n)
    {
        var page = PagedTo(n, Panel2Count, _partPages, "part");
        if (page < 0) return;
        if (ClicksOnPanels) SettingsManager.Instance?.BtnClickSnd();
        Panel2Count = page;
        ShowPartPage();
    }

    /// <summary>A part button: opens the choice panel on that part's first page.</summary>
    public void Panel2ButtonClick(SceneObject obj)
    {
        var dash = obj.Name.IndexOf('-');
        if (dash < 0 || !int.TryParse(obj.Name[(dash + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var part)
            || part < 0 || part >= ModelParts.Length)
        {
            Log.Warning($"{Owner.Name}: part button '{obj.Name}' names no part of the chef.");
            return;
        }
        CurPartID = part;
        Log.Info("CurPartID " + part.ToString(CultureInfo.InvariantCulture));
        Panel3.SetActive(true);
        ResetPanel3ButtonCounts();
        ShowPanel3Buttons();
    }

    public void ResetPanel3ButtonCounts()
    {
        if (ClicksOnPanels) SettingsManager.Instance?.BtnClickSnd();
        var text = Panel3MultipleCount ? PerPartBreakup() : Panel3BreakupSingle;
        _choicePages = new PageBreakup(text, Owner.Name + " choices");
        Panel3SlideIndex = _choicePages.Sizes;
        foreach (var button in Panel3Btns) button.Name = UnfilledName;
        Panel3Count = 0;
        Panel3MaxCount = _choicePages.Pages;
        ShowChoiceButtonsOf(0);
        _choicePages.ShowPagingButtons(Panel3PrevNextBtns, 0);
    }

    /// <summary>Fills the shown choice buttons of the page with their pictures and names them with their identifiers.</summary>
    public void ShowPanel3Buttons()
    {
        var first = Panel3CountSingle * CurPartID + _choicePages.Starts()[Math.Min(Panel3Count, _choicePages.Pages)];
        for (var i = 0; i < _choicePages.SizeOf(Panel3Count) && i < Panel3Btns.Length; i++)
        {
            var id = first + i;
            if (id >= ModelPartsSpr.Length)
            {
                Log.Warning($"{Owner.Name}: choice {id} has no picture; its button stays hidden.");
                Panel3Btns[i].SetActive(false);
                continue;
            }
            Panel3Btns[i].SetSprite(ModelPartsSpr[id], 100, true);
            Panel3Btns[i].Name = id.ToString(CultureInfo.InvariantCulture);
        }
        if (isRewardAvailable) CheckRewardLocks();
    }

    /// <summary>The choice panel's paging buttons: 0 the previous page, 1 the next; a press past either end changes nothing.</summary>
    public void Panel3BtnPrevNext(int n)
    {
        var page = PagedTo(n, Panel3Count, _choicePages, "choice");
        if (page < 0) return;
        Panel3Count = page;
        ShowChoiceButtonsOf(page);
        _choicePages.ShowPagingButtons(Panel3PrevNextBtns, page);
        ShowPanel3Buttons();
    }

    public void BeginDragButton(SceneObject obj)
    {
        if (!_drag.Begin(obj, null)) return;
        CurDragIndex = _drag.Id;
        Pos = obj.Position;
    }

    public void DragButton() => _drag.Follow();

    /// <summary>The choice let go: it dresses its part when it lies close enough to the drop target, and glides back in every case (with a soft slide when it dressed nothing).</summary>
    public void EndDragButton()
    {
        var button = _drag.Current;
        if (button == null) return;
        CheckAndSetModelParts();
        var dropped = button.Position;
        _drag.PutBack();
        button.Position = dropped;
        button.resetObjPos(Pos, false);
    }

    public void CheckAndSetModelParts()
    {
        if (CurObj == null) return;
        var distance = StepDrag.PlanarDistance(CurObj, DropTarget);
        AtDrop(distance);
        if (distance < HitValue && CurDragIndex >= 0 && CurDragIndex < DressPictures.Length)
        {
            if (CurPartID < CheckEnd.Length) CheckEnd[CurPartID] = true;
            ModelParts[CurPartID].SetSprite(DressPictures[CurDragIndex], 100, true);
            if (SaveSpriteMode) SetDressPartID(CurPartID, CurDragIndex);
            Dressed();
        }
        else SettingsManager.Instance?.SlideSnd();
        AfterDrop();
    }

    public int GetDressPartID(int PartID) => Prefs.GetInt(DressKey(LevelName, PartID), -1);

    public void SetDressPartID(int PartID, int Value) => Prefs.SetInt(DressKey(LevelName, PartID), Value);

    public static string DressKey(string levelName, int part) => levelName + part.ToString(CultureInfo.InvariantCulture) + KeySuffix;

    /// <summary>The kept choice of <paramref name="part"/>, or null when there is none or it has no picture here (older content, another scene's keys).</summary>
    protected int? StoredChoice(int part, bool report = true)
    {
        var id = GetDressPartID(part);
        if (id == -1) return null;
        if (id >= 0 && id < DressPictures.Length) return id;
        if (report) Log.Warning($"{Owner.Name}: the kept choice {id} of part {part} has no picture; that part keeps its look.");
        return null;
    }

    /// <summary>Erases this level's kept look, and nothing else of the store.</summary>
    private void ForgetLook()
    {
        for (var part = 0; part < ModelParts.Length; part++) Prefs.DeleteKey(DressKey(LevelName, part));
    }

    private string PerPartBreakup()
    {
        if (CurPartID < Panel3BreakupMultiple.Length) return Panel3BreakupMultiple[CurPartID];
        Log.Warning($"{Owner.Name}: part {CurPartID} has no choice breakup; the common one is used.");
        return Panel3BreakupSingle;
    }

    private void ShowPartPage()
    {
        for (var i = 0; i < Panel2Btns.Length; i++)
            Panel2Btns[i].SetActive(i >= Panel2SlideIndex[Panel2Count] && i < Panel2SlideIndex[Math.Min(Panel2Count + 1, Panel2SlideIndex.Length - 1)]);
        _partPages.ShowPagingButtons(Panel2PrevNextBtns, Panel2Count);
    }

    private void ShowChoiceButtonsOf(int page)
    {
        for (var i = 0; i < Panel3Btns.Length; i++) Panel3Btns[i].SetActive(i < _choicePages.SizeOf(page));
    }

    /// <summary>The page a paging press leads to, or -1 when it leads past the pages.</summary>
    private int PagedTo(int n, int page, PageBreakup pages, string panel)
    {
        var to = n switch { 0 => page - 1, 1 => page + 1, _ => -1 };
        if (n is not (0 or 1)) Log.Warning($"{Owner.Name}: paging press {n} of the {panel} panel is neither 0 (previous) nor 1 (next).");
        return pages.Has(to) ? to : -1;
    }
}
