using Ravelo.Engine;

/// <summary>
/// The serving scene of the fish and prawn fry: the decoration design with five choices a
/// category, the plate as the target within 1.5, a pop and a sparkle on each choice placed, and an
/// item button that is not lifted, only raised above its neighbours while dragged. Whether every
/// category holds a choice is asked after every release.
/// </summary>
public sealed class FishFryDecore : DecorationStep
{
    public const float DropRange = 1.5f;
    public const int ItemsInCategory = 5;
    public const int PlacedSound = 0;

    public SceneObject panel2 = null!;
    public SceneObject plate = null!;
    public SceneObject DoneBtn = null!;
    public SceneObject RewardParticle = null!;
    public SceneObject[] Panel2Content = [];
    public SceneObject[] MainContent = [];
    public Sprite[] panel2Spr = [];
    public Sprite[] MainSpr = [];
    public int[] CheckArr = [];

    /// <summary>The open category.</summary>
    public int CurrProps => OpenCategory;

    public int currid => DraggedId;

    public SceneObject? Currobj => Dragged;

    public System.Numerics.Vector3 pos => DragStart;

    /// <summary>Category button <paramref name="n"/>.</summary>
    public void panel2btnClickfun(int n) => OpenItems(n);

    protected override SceneObject Dish => plate;
    protected override float DropRadius => DropRange;
    protected override SceneObject ItemPanel => panel2;
    protected override SceneObject[] PanelItems => Panel2Content;
    protected override SceneObject[] Slots => MainContent;
    protected override Sprite[] DishSprites => MainSpr;
    protected override Sprite[] PanelSprites => panel2Spr;
    protected override int[] Chosen => CheckArr;
    protected override int ItemsPerCategory => ItemsInCategory;
    protected override SceneObject DoneControl => DoneBtn;
    protected override bool TestsDoneOnEveryRelease => true;

    protected override void AnswerDrop(SceneObject slot, int id)
    {
        SettingsManager.Instance?.PlayAtOnce(PlacedSound);
        RewardParticle.GetComponent<ParticleEffect>()!.Play();
    }
}
