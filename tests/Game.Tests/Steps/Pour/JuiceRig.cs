using System.Numerics;
using Ravelo.Engine;
using static Game.Tests.Steps.StepObjects;

namespace Game.Tests.Steps.Pour;

/// <summary>
/// The juice step on a headless engine: four places under four dispensers at x = -3, -1, 1, 3
/// (each with its glass back, juice and glass front), their buttons, streams and arrow spots, the
/// glass at (0, -3), and pictures for four glass kinds ("glass" k, "front" k, "juice" index).
/// </summary>
internal sealed class JuiceRig : IDisposable
{
    public JuiceRig(HeadlessHost? host = null)
    {
        _ownsHost = host == null;
        Host = host ?? HeadlessHost.Start();
        var root = new SceneObject("Juice");
        root.SetActive(false);
        Step = root.AddComponent<JuiceMaking>();
        Step.juicepos = Enumerable.Range(0, 4).Select(i => Place(i, root)).ToArray();
        Step.Juices = Step.juicepos.Select(p => p.Children[1]).ToArray();
        Step.ButtonArr = Enumerable.Range(0, 4).Select(i => Picture("Button" + i, root, new Vector3(X(i), 1, 0))).ToArray();
        Step.juiceArr = Enumerable.Range(0, 4).Select(i => Hidden("Stream" + i, root)).ToArray();
        Step.btnppos = Enumerable.Range(0, 4).Select(i => new SceneObject("ArrowAt" + i, root) { Position = new Vector3(X(i), 2, 0) }).ToArray();
        Step.Glass = Picture("Glass", root, new Vector3(0, -3, 0));
        Step.Glass.SetActive(false);
        Step.Arrow = Hidden("Arrow", root);
        Step.DoneBtn = Hidden("Done", root);
        Step.GlassSprs = Sprites("glass", 4);
        Step.outerglassSprs = Sprites("front", 4);
        Step.JuiceSprs = Sprites("juice", 16);
        Step.buttonSprs = new Sprite("pressed", 100, 100);
        foreach (var button in Step.ButtonArr) button.GetComponent<Image>()!.Sprite = new Sprite("button", 100, 100);
        root.SetActive(true);
        Host.StepFrames();
    }

    private readonly bool _ownsHost;

    public HeadlessHost Host { get; }
    public JuiceMaking Step { get; }

    public static float X(int place) => -3 + 2 * place;

    public float Fill(int place) => Step.juicepos[place].Children[1].GetComponent<Image>()!.FillAmount;

    public void Choose(int kind) => Step.panelbtnClk(new SceneObject(kind.ToString()));

    /// <summary>Drags the glass and lets it go at (x, y), lifted off the table by the finger.</summary>
    public void DropGlassAt(float x, float y)
    {
        Step.BeginDrag(Step.Glass);
        Step.Glass.Position = new Vector3(x, y, -100);
        Step.EndDrag();
    }

    public void Press(int place) => Step.BtnClk(Step.ButtonArr[place]);

    private static SceneObject Place(int i, SceneObject root)
    {
        var place = new SceneObject("Place" + i, root) { Position = new Vector3(X(i), -1, 0) };
        Picture("Back", place);
        Picture("Juice", place);
        Picture("Front", place);
        place.SetActive(false);
        return place;
    }




    public void Dispose()
    {
        if (_ownsHost) Host.Dispose();
    }
}
