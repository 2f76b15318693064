using System.Globalization;
using Ravelo.Engine;

/// <summary>
/// The full dress-up: every choice is dropped on the chef's middle (<see cref="DressupPanels.ModelParts"/>[2]),
/// the part then wears its model picture with a sparkle and the reveal sound, further pictures of
/// the same part (the hair behind the head) change with it, and the done button shows once every
/// part has been dressed. In the level "Dress" the chef also holds the glass made in the juice step.
/// </summary>
public sealed class DressupManagerNew : DressupPanels
{
    /// <summary>The part whose picture is the drop target of every choice.</summary>
    public const int TargetPart = 2;

    public const string JuiceLevel = "Dress";

    public SoundSource? HappSnd;
    public SceneObject DoneBtn = null!;
    public SceneObject? Morebtn;
    public SceneObject NextBtn = null!;
    public SceneObject FinalPart = null!;
    public SceneObject[] GlassParts = [];
    public Sprite[] panel3partsSprs = [];
    public bool HavingExtraParts;
    public SceneObject?[] ExtraModelParts1 = [];
    public SceneObject?[] ExtraModelParts2 = [];
    public SceneObject?[] ExtraModelParts3 = [];
    public SceneObject?[] ExtraModelParts4 = [];
    public SceneObject?[] ExtraModelParts5 = [];
    public Sprite[] ExtraPartsSpr1 = [];
    public ParticleEffect RwdP = null!;

    /// <summary>The scene's own copies of the juice step's glass, glass-front and juice pictures, for when that step is not loaded.</summary>
    public Sprite[] GlassSprs = [];
    public Sprite[] outerglassSprs = [];
    public Sprite[] JuiceSprs = [];

    public override SceneObject DropTarget => ModelParts[TargetPart];

    protected override Sprite[] DressPictures => panel3partsSprs;

    protected override bool ClicksOnPanels => true;

    protected override void OnCreated()
    {
        if (LevelName == JuiceLevel) DressGlass();
    }

    protected override void AtDrop(float distance) => Log.Info("Enterrr" + distance.ToString(CultureInfo.InvariantCulture));

    protected override void Dressed()
    {
        SettingsManager.Instance?.RevealSnd();
        RwdP.Owner.SetActive(true);
        RwdP.Play();
        if (HavingExtraParts) SetExtraParts();
    }

    protected override void AfterDrop()
    {
        if (CheckEnd.Length > 0 && CheckEnd.Count(dressed => dressed) >= ModelParts.Length) DoneBtn.SetActive(true);
    }

    protected override void Restored()
    {
        if (HavingExtraParts) SetExtraPartsDefault();
    }

    public void SetExtraParts()
    {
        foreach (var (parts, sprites) in ExtraArrays())
            if (CurPartID < parts.Length && parts[CurPartID] is { } extra && CurDragIndex < sprites.Length)
                extra.SetSprite(sprites[CurDragIndex], 100, true);
    }

    public void SetExtraPartsDefault()
    {
        foreach (var (parts, sprites) in ExtraArrays())
            for (var part = 0; part < parts.Length; part++)
                if (parts[part] is { } extra && StoredChoice(part, report: false) is { } id && id < sprites.Length)
                    extra.SetSprite(sprites[id], 100, true);
    }

    public void levelFinished()
    {
        Log.Info("finished");
        RwdP.Owner.SetActive(true);
        RwdP.Play();
        HappSnd?.Play();
        DoneBtn.SetActive(true);
        Morebtn?.SetActive(true);
    }

    public void LevelFinished1()
    {
        DoneBtn.SetActive(false);
        Panel2.SetActive(false);
        Panel3.SetActive(false);
        NextBtn.SetActive(true);
        SettingsManager.Instance?.LevelFinishSnd();
        FinalPart.SetActive(true);
    }

    private IEnumerable<(SceneObject?[] Parts, Sprite[] Sprites)> ExtraArrays()
    {
        if (ExtraModelParts1.Length > 0) yield return (ExtraModelParts1, ExtraPartsSpr1);
        foreach (var parts in new[] { ExtraModelParts2, ExtraModelParts3, ExtraModelParts4, ExtraModelParts5 })
            if (parts.Length > 0) yield return (parts, ModelPartsSpr);
    }

    /// <summary>
    /// The glass in the chef's hand: the kind and juice stored by the juice step, with that step's
    /// pictures when it is still loaded and this scene's own copies otherwise. Nothing stored, or a
    /// stored number without a picture, leaves the glass as the scene shows it.
    /// </summary>
    private void DressGlass()
    {
        if (GlassParts.Length < 3 || !Prefs.HasKey(JuiceMaking.GlassKey) || !Prefs.HasKey(JuiceMaking.JuiceKey)) return;
        var juiceStep = JuiceMaking.instance;
        if (juiceStep == null) Log.Info("DressupManagerNew: no juice step is loaded; the glass is dressed from this scene's own pictures.");
        var glasses = juiceStep?.GlassSprs ?? GlassSprs;
        var fronts = juiceStep?.outerglassSprs ?? outerglassSprs;
        var juices = juiceStep?.JuiceSprs ?? JuiceSprs;
        var glass = Prefs.GetInt(JuiceMaking.GlassKey);
        var juice = Prefs.GetInt(JuiceMaking.JuiceKey);
        if (glass < 0 || glass >= glasses.Length || glass >= fronts.Length || juice < 0 || juice >= juices.Length)
        {
            Log.Warning($"DressupManagerNew: the stored glass {glass} with juice {juice} has no pictures here; the chef keeps the scene's glass.");
            return;
        }
        GlassParts[0].SetSprite(glasses[glass], 100, true);
        GlassParts[1].SetSprite(fronts[glass], 100, true);
        GlassParts[2].SetSprite(juices[juice], 100, true);
    }
}
