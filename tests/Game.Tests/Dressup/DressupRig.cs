using System.Numerics;
using Ravelo.Engine;
using static Game.Tests.Steps.StepObjects;

namespace Game.Tests.Dressup;

/// <summary>What a test of any dress-up variant looks at and does.</summary>
internal interface IDressupRig : IDisposable
{
    string? Wears(int part);

    void Dress(int part, int position = 0);
}

/// <summary>
/// A dress-up on a headless engine: a chef of <c>parts</c> pictures at the origin, a part panel with
/// its template button and paging buttons, a choice panel of eight buttons with paging buttons, and
/// 8 choice pictures per part (named "icon" + id) with their model pictures ("wear" + id).
/// </summary>
internal sealed class DressupRig<T> : IDressupRig where T : DressupPanels, new()
{
    public DressupRig(int parts = 8, string partBreakup = "44", string choiceBreakup = "44", string levelName = "Dress",
        bool saveSprites = true, Action<T>? configure = null, HeadlessHost? host = null)
    {
        _ownsHost = host == null;
        Host = host ?? HeadlessHost.Start();
        var root = new SceneObject("Rig");
        root.SetActive(false);
        Chef = new SceneObject("Chef", root);
        var panel2 = new SceneObject("Panel2", root);
        var panel3 = new SceneObject("Panel3", root) { Position = new Vector3(6, 0, 0) };
        Step = root.AddComponent<T>();
        Step.ModelParts = Enumerable.Range(0, parts).Select(p => Picture("Part" + p, Chef)).ToArray();
        Step.Panel2 = panel2;
        Step.Panel3 = panel3;
        Step.Panel2Btn = Picture("PartButton", new SceneObject("Grid", panel2));
        Step.Panel2Btn.SetActive(false);
        Step.Panel2PrevNextBtns = [new SceneObject("Prev2", panel2), new SceneObject("Next2", panel2)];
        Step.Panel3PrevNextBtns = [new SceneObject("Prev3", panel3), new SceneObject("Next3", panel3)];
        Step.Panel3Btns = Enumerable.Range(0, 8).Select(i => Picture("Buttons", panel3, new Vector3(6, i, 0))).ToArray();
        Step.Panel2BtnSpr = Enumerable.Range(0, parts).Select(p => new Sprite("part" + p, 160, 160)).ToArray();
        Step.ModelPartsSpr = Sprites("icon", parts * 8);
        Step.Panel2Breakup = partBreakup;
        Step.Panel3BreakupSingle = choiceBreakup;
        Step.LevelName = levelName;
        Step.SaveSpriteMode = saveSprites;
        if (Step is DressupManagerNew full)
        {
            full.panel3partsSprs = Sprites("wear", parts * 8);
            full.DoneBtn = Hidden("Done", root);
            full.NextBtn = Hidden("Next", root);
            full.FinalPart = Hidden("Final", root);
            full.RwdP = new SceneObject("Sparkle", root).AddComponent<ParticleEffect>();
        }
        if (Step is DressupManagerHairSaloon5 salon) salon.DoneBtn = Hidden("Done", root);
        configure?.Invoke(Step);
        root.SetActive(true);
        Host.StepFrames();
    }

    private readonly bool _ownsHost;

    public HeadlessHost Host { get; }
    public T Step { get; }
    public SceneObject Chef { get; }



    public string[] ShownPartButtons => Step.Panel2Btns.Where(b => b.ActiveSelf).Select(b => b.Name).ToArray();

    public string[] ShownChoices => Step.Panel3Btns.Where(b => b.ActiveSelf).Select(b => b.Name).ToArray();

    public (bool Prev, bool Next) PartPaging => (Step.Panel2PrevNextBtns[0].ActiveSelf, Step.Panel2PrevNextBtns[1].ActiveSelf);

    public (bool Prev, bool Next) ChoicePaging => (Step.Panel3PrevNextBtns[0].ActiveSelf, Step.Panel3PrevNextBtns[1].ActiveSelf);

    public string? Wears(int part) => Step.ModelParts[part].GetComponent<Image>()!.Sprite?.Name;

    public void Open(int part) => Step.Panel2ButtonClick(Step.Panel2Btns[part]);

    /// <summary>Drags the shown choice at <paramref name="position"/> and lets it go at <paramref name="at"/> (the finger lifts it off the table in z).</summary>
    public SceneObject Drop(int position, Vector3 at)
    {
        var choice = Step.Panel3Btns[position];
        Step.BeginDragButton(choice);
        choice.Position = at with { Z = -100 };
        Step.EndDragButton();
        return choice;
    }

    /// <summary>Opens <paramref name="part"/> and drops its first choice on the drop target.</summary>
    public void Dress(int part, int position = 0)
    {
        Open(part);
        Drop(position, Step.DropTarget.Position);
    }


    public void Dispose()
    {
        if (_ownsHost) Host.Dispose();
    }
}
