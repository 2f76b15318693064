using System.Collections;
using System.Globalization;
using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// The topping step: a category button fills the choice panel with that category's six choices; a
/// choice dragged and released anywhere pops up in the category's place on the dish, and a second
/// place shows it a second later. A category chosen again is replaced. Once four categories are
/// filled the go-on arrow shows. A tap on a choice places it too. Later steps read the choices through
/// <see cref="Instance"/>.
/// </summary>
public sealed class IncredientsAdd : RewardLockedChoices
{
    /// <summary>Choices per category: category c's choices are numbered 6c .. 6c + 5.</summary>
    public const int ChoicesPerCategory = ChoicePanel.ChoicesPerCategory;

    /// <summary>The arrow shows once more than this many categories are filled.</summary>
    private const int FilledBeforeArrow = 3;

    private const float SecondPlaceDelay = 1f;

    public static IncredientsAdd? Instance { get; private set; }

    public SceneObject Panel2 = null!;
    public SceneObject ArrowObj = null!;
    public SceneObject[] Panel2Btns = [];
    public SceneObject[] TableMainObj = [];
    public SceneObject[] TableDummyObj = [];
    public Sprite[] panel2Spr = [];
    public Sprite[] MainDishSpr = [];
    public int[] CurrIdArr = [];
    public int[] CounterArr = [];
    public ParticleEffect Part = null!;

    public SceneObject? CurrObj { get; private set; }
    public Vector3 Pos { get; private set; }
    public int Currid { get; private set; }
    public int CurrBtn { get; private set; }

    protected override void OnStarted() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Category button <paramref name="n"/>: shows the panel with that category's choices, named by their identifiers.</summary>
    public void Panel2BtnClick(int n)
    {
        SettingsManager.Instance?.BtnClickSnd();
        CurrBtn = n;
        ChoicePanel.Fill(Panel2, Panel2Btns, panel2Spr, n);
        if (isRewardAvailable) CheckRewardLocks();
    }

    /// <summary>Drag begin on a choice item: remembers it, its identifier and where it was.</summary>
    public void BeginDrag(SceneObject Obj)
    {
        if (!int.TryParse(Obj.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            Log.Warning($"IncredientsAdd: choice item '{Obj.Name}' carries no identifier; its drag is ignored.");
            CurrObj = null;
            return;
        }
        CurrObj = Obj;
        Currid = id;
        Pos = Obj.Position;
        SettingsManager.Instance?.JumpSnd();
    }

    /// <summary>A tap on a choice item, without a drag: the choice is placed as a drop would place it.</summary>
    public void TapChoice(SceneObject Obj)
    {
        BeginDrag(Obj);
        EndDrag();
    }

    /// <summary>Each pointer move of the drag: the item follows the finger.</summary>
    public void Drag() => CurrObj?.getMousePosition();

    /// <summary>Release, wherever it is: the choice fills the shown category and the item jumps back.</summary>
    public void EndDrag()
    {
        if (CurrObj == null) return;
        var place = TableMainObj[CurrBtn];
        place.SetActive(true);
        place.GetComponent<Image>()!.Sprite = MainDishSpr[Currid];
        place.popUp(0, 1, 1);
        StartRoutine(ChangeProps(CurrBtn, Currid, SecondPlaceDelay));
        CurrIdArr[CurrBtn] = Currid;
        CounterArr[CurrBtn] = 1;
        SettingsManager.Instance?.RevealSnd();
        Part.Play();
        if (CounterArr.Count(filled => filled == 1) > FilledBeforeArrow) ArrowObj.SetActive(true);
        CurrObj.Position = Pos;
        CurrObj = null;
    }

    /// <summary>After <paramref name="time"/> seconds shows choice <paramref name="n1"/> in category <paramref name="n"/>'s second place.</summary>
    public IEnumerator ChangeProps(int n, int n1, float time)
    {
        yield return new WaitSeconds(time);
        TableDummyObj[n].SetActive(true);
        TableDummyObj[n].GetComponent<Image>()!.Sprite = MainDishSpr[n1];
    }

    protected override SceneObject[] ChoiceItems => Panel2Btns;

    protected override SceneObject LockedOverlayParent(int position, int identifier) => Panel2;
}
