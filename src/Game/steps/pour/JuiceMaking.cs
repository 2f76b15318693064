using System.Globalization;
using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// The juice step: a glass-choice button picks the glass, the glass is dragged under one of the
/// dispensers, the dispenser's button fills it with that dispenser's juice, and the done button
/// shows. The glass made is stored ("GlassSprite", "JuiceSprite") once it is full, so the dress-up
/// puts the same glass into the chef's hand.
/// </summary>
public sealed class JuiceMaking : Component
{
    public const string GlassKey = "GlassSprite";
    public const string JuiceKey = "JuiceSprite";

    /// <summary>Juice pictures per glass kind: the juice of place p in glass kind k is JuiceSprs[p + JuicesPerGlass * k].</summary>
    public const int JuicesPerGlass = 4;

    /// <summary>Half-sizes of the box around a place in which a released glass is taken.</summary>
    public const float PlaceReachX = 1f, PlaceReachY = 2f;

    /// <summary>The fill the juice image starts from at a press, what each fill call adds and where the glass counts as full.</summary>
    public const float FillStart = 0.1f, FillStep = 0.1f, FillFull = 0.98f;

    /// <summary>The fill calls: the first after this many seconds, then one every period.</summary>
    public const float FillDelay = 0.2f, FillPeriod = 0.2f;

    /// <summary>Sound number of the dispenser filling a glass.</summary>
    public const int FillSound = 10;

    public static JuiceMaking? instance { get; private set; }

    public SoundSource[] Fillsnd = [];
    public SceneObject? Hand;
    public SceneObject Arrow = null!;
    public SceneObject Glass = null!;
    public SceneObject DoneBtn = null!;
    public SceneObject[] juicepos = [];
    public SceneObject[] ButtonArr = [];
    public SceneObject[] juiceArr = [];
    public SceneObject[] btnppos = [];
    public SceneObject[] Juices = [];
    public Sprite[] GlassSprs = [];
    public Sprite[] outerglassSprs = [];
    public Sprite[] JuiceSprs = [];
    public Sprite buttonSprs = null!;

    [NotEditorSet] public int curId { get; private set; }
    [NotEditorSet] public int EnableId { get; private set; } = -1;
    [NotEditorSet] public SceneObject? CurObj => _drag.Current;
    [NotEditorSet] public Vector3 pos => _drag.StartPosition;
    [NotEditorSet] public Sprite? btnSprs { get; private set; }

    /// <summary>Whether a dispenser is filling the glass now.</summary>
    [NotEditorSet] public bool IsFilling => IsCallPending(nameof(JuiceFill));

    private readonly StepDrag _drag = new();
    private SceneObject? _pressedButton;

    protected override void OnStarted()
    {
        instance = this;
        ButtonArr.EnableDrag(false);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A glass-choice button, named with its glass kind: the glass takes that kind and every place starts empty again.</summary>
    public void panelbtnClk(SceneObject button)
    {
        if (!int.TryParse(button.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind) || kind < 0 || kind >= GlassSprs.Length)
        {
            Log.Warning($"JuiceMaking: glass button '{button.Name}' names no glass kind; nothing changes.");
            return;
        }
        SettingsManager.Instance?.BtnClickSnd();
        StopFilling();
        Arrow.SetActive(false);
        curId = kind;
        Glass.SetSprite(GlassSprs[kind], 100, true);
        juicepos.Active(false);
        for (var i = 0; i < juicepos.Length && i < Juices.Length; i++) Juices[i].SetActive(false);
        DoneBtn.SetActive(false);
    }

    public void BeginDrag(SceneObject item) => _drag.Begin(item, null);

    public void Drag() => _drag.Follow();

    /// <summary>
    /// The glass let go: the first place whose box it lies in takes it, and the glass waits back where
    /// it was; let go between places, it glides back there with a soft slide.
    /// </summary>
    public void EndDrag()
    {
        var glass = _drag.Current;
        if (glass == null) return;
        var dropped = glass.Position;
        var home = _drag.StartPosition;
        _drag.PutBack();
        for (var i = 0; i < juicepos.Length; i++)
        {
            if (!AtPlace(dropped, juicepos[i])) continue;
            Place(i);
            return;
        }
        glass.Position = dropped;
        glass.resetObjPos(home, false);
        SettingsManager.Instance?.SlideSnd();
    }

    /// <summary>Shows the arrow at the button of the place being filled.</summary>
    public void ArrowShow()
    {
        Arrow.Position = btnppos[EnableId].Position;
        Arrow.SetActive(true);
    }

    /// <summary>The dispenser button of the glass's place: the juice starts to run.</summary>
    public void BtnClk(SceneObject button)
    {
        if (EnableId < 0 || IsFilling) return;
        SettingsManager.Instance?.PlayAtOnce(FillSound);
        Arrow.SetActive(false);
        var image = button.GetComponent<Image>();
        btnSprs = image?.Sprite;
        _pressedButton = button;
        if (image != null) image.Sprite = buttonSprs;
        ButtonArr.EnableDrag(false);
        JuiceImage(EnableId).FillValue(FillStart);
        CallRepeating(nameof(JuiceFill), FillDelay, FillPeriod);
    }

    /// <summary>One step of the fill; at full the stream stops, the glass made is stored and the done button shows.</summary>
    public void JuiceFill()
    {
        juiceArr[EnableId].SetActive(true);
        var juice = JuiceImage(EnableId);
        var fill = juice.GetComponent<Image>()!.FillAmount + FillStep;
        juice.FillValue(fill);
        if (fill < FillFull) return;
        CancelCall(nameof(JuiceFill));
        juiceArr[EnableId].SetActive(false);
        RestorePressedButton();
        Prefs.SetInt(JuiceKey, JuiceIndex(EnableId, curId));
        Prefs.SetInt(GlassKey, curId);
        SettingsManager.Instance?.StopSounds();
        DoneBtn.SetActive(true);
    }

    /// <summary>The juice picture of place <paramref name="place"/> in glass kind <paramref name="kind"/>.</summary>
    public static int JuiceIndex(int place, int kind) => place + JuicesPerGlass * kind;

    private static bool AtPlace(Vector3 dropped, SceneObject place) =>
        MathF.Abs(place.Position.X - dropped.X) < PlaceReachX && MathF.Abs(place.Position.Y - dropped.Y) < PlaceReachY;

    private void Place(int i)
    {
        SettingsManager.Instance?.BtnClickSnd();
        Glass.SetActive(false);
        var place = juicepos[i];
        Juices[i].GetComponent<Image>()!.FillAmount = 0f;
        place.SetActive(true);
        place.Children[0].SetSprite(GlassSprs[curId], 100, true);
        var juice = JuiceImage(i);
        juice.SetActive(false);
        juice.SetSprite(JuiceSprs[JuiceIndex(i, curId)], 100, true);
        place.Children[2].SetSprite(outerglassSprs[curId], 100, true);
        ButtonArr[i].EnableDrag(true);
        EnableId = i;
        ArrowShow();
    }

    private SceneObject JuiceImage(int place) => juicepos[place].Children[1];

    /// <summary>A new glass chosen mid-fill: the running fill stops, the streams go and no dispenser can be pressed.</summary>
    private void StopFilling()
    {
        CancelCall(nameof(JuiceFill));
        juiceArr.Active(false);
        RestorePressedButton();
        ButtonArr.EnableDrag(false);
        EnableId = -1;
    }

    private void RestorePressedButton()
    {
        if (_pressedButton?.GetComponent<Image>() is { } image && btnSprs != null) image.Sprite = btnSprs;
        _pressedButton = null;
    }
}
