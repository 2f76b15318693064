using Ravelo.Engine;

/// <summary>
/// Serving the pizza: when its phase opens, the pizza shows as it came out of the oven (the cooked
/// base and the cooked toppings chosen earlier); category buttons fill the sliding strip with six
/// serving choices each, a choice dropped within 2 of the pizza shows in the category's place with
/// the reveal sound and sparkles, and once four categories are chosen the arrow shows. The up and
/// down buttons slide the strip between its two places.
/// </summary>
public sealed class FinalPizza : DecorationStep
{
    public const int ChoicesPerCategory = 6;
    public const float DropRange = 2f;

    /// <summary>The arrow shows once more than this many categories are chosen.</summary>
    private const int ChosenBeforeArrow = 3;

    public SceneObject Panel2 = null!;
    public SceneObject ArrowObj = null!;
    public SceneObject panel2BtnsObj = null!;
    public SceneObject ParentObj = null!;
    public SceneObject Hit = null!;
    public SceneObject[] Panel2Btns = [];
    public SceneObject[] TableMainObj = [];
    public SceneObject[] Panel2PosArr = [];
    public Sprite[] panel2Spr = [];
    public Sprite[] MainDishSpr = [];
    public SceneObject PizzaBase = null!;
    public SceneObject[] PizzaInc = [];
    public ParticleEffect Part = null!;
    public int[] CurrIdArr = [];
    public int[] CounterArr = [];

    public SceneObject? currObj => Dragged;
    public int Currid => DraggedId;
    public int CurrBtn => OpenCategory;
    public System.Numerics.Vector3 Pos => DragStart;

    protected override void OnEnabled()
    {
        var oven = Owen.Instance;
        if (oven == null)
        {
            Log.Warning("FinalPizza: no oven step has run, so the pizza is not dressed.");
            return;
        }
        if (PizzaDressing.Toppings(nameof(FinalPizza)) is not { } toppings) return;
        PizzaBase.GetComponent<Image>()!.Sprite = oven.CookedPizza;
        PizzaDressing.Dress(PizzaInc, toppings, oven.FinalCookedInc);
    }

    /// <summary>Category button <paramref name="n"/>.</summary>
    public void PropsClickFun(int n) => OpenItems(n);

    public void DownBtnClick() => panel2BtnsObj.Position = Panel2PosArr[0].Position;

    public void UpBtnClick() => panel2BtnsObj.Position = Panel2PosArr[1].Position;

    public void LevelFinish() => SettingsManager.Instance?.LevelFinishSnd();

    protected override SceneObject Dish => Hit;
    protected override float DropRadius => DropRange;
    protected override SceneObject ItemPanel => Panel2;
    protected override SceneObject[] PanelItems => Panel2Btns;
    protected override SceneObject[] Slots => TableMainObj;
    protected override Sprite[] DishSprites => MainDishSpr;
    protected override Sprite[] PanelSprites => panel2Spr;
    protected override int[] Chosen => CounterArr;
    protected override int ItemsPerCategory => ChoicesPerCategory;
    protected override SceneObject DoneControl => ArrowObj;
    protected override SceneObject? DragLayer => ParentObj;

    protected override bool IsDone() => CounterArr.Count(chosen => chosen == 1) > ChosenBeforeArrow;

    protected override void AnswerDrop(SceneObject slot, int id)
    {
        SettingsManager.Instance?.RevealSnd();
        Part.Play();
        CurrIdArr[OpenCategory] = id;
    }
}
