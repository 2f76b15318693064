using Ravelo.Engine;

namespace Engine.Tests.Assets;

/// <summary>
/// What a loaded scene shows now: the sprites its active objects hold one to a member, as their
/// start left them (a panel switched on, a picture picked from a list), not the lists they pick
/// from nor the pictures of objects still switched off.
/// </summary>
public sealed class ScenePicturesTests : IDisposable
{
    private static readonly Sprite[] Parts = [new("hat", 200, 200), new("shirt", 200, 200)];
    private static readonly Sprite Background = new("background", 1920, 1080);
    private static readonly Sprite Hidden = new("popup", 800, 600);
    private readonly HeadlessHost _host;

    public ScenePicturesTests()
    {
        _host = HeadlessHost.Start(file => new EngineOptions
        {
            PreferencesFile = file,
            SceneRegistry = ["Wardrobe"],
            SceneSource = new CodeSceneSource().Add("Wardrobe", Wardrobe),
        });
    }

    public void Dispose() => _host.Dispose();

    private static IReadOnlyList<SceneObject> Wardrobe()
    {
        var background = SceneObject.CreateDetached("Background");
        background.AddComponent<Picture>().Shown = Background;
        var panel = SceneObject.CreateDetached("PartPanel");
        panel.AddComponent<Picture>();
        panel.SetActive(false);
        var popup = SceneObject.CreateDetached("Popup");
        popup.AddComponent<Picture>().Shown = Hidden;
        popup.SetActive(false);
        var manager = SceneObject.CreateDetached("Manager");
        var picker = manager.AddComponent<PartPicker>();
        picker.Panel = panel;
        picker.Choices = Parts;
        return [background, panel, popup, manager];
    }

    [Fact]
    public void The_shown_pictures_are_those_the_active_objects_hold_after_their_start()
    {
        Assert.True(_host.Runtime.Scenes.Load("Wardrobe", false));
        _host.StepFrames(2);

        var shown = new HashSet<Sprite>();
        ScenePictures.CollectShownInUse(_host.Runtime.Scenes, shown);

        Assert.Equal(new HashSet<Sprite> { Background, Parts[1] }, shown);
    }

    private sealed class Picture : Component
    {
        public Sprite? Shown;
    }

    /// <summary>Switches its panel on at start and gives it the second of its choices, as a dress-up's part buttons are set up.</summary>
    private sealed class PartPicker : Component
    {
        public SceneObject? Panel;
        public Sprite[]? Choices;

        protected internal override void OnStarted()
        {
            Panel!.SetActive(true);
            Panel.GetComponent<Picture>()!.Shown = Choices![1];
        }
    }
}
