using System.Numerics;
using Nimbrel.HouseAds.Api;
using Ravelo.Engine;

/// <summary>
/// The end of a dish, shared by every last scene: the finished dish glides to the middle of the
/// screen and grows a little, stars burst around it with a burst sound and the level-finish fanfare
/// follows, and after <see cref="Seconds"/> the buttons to Menu and Home pop up with a star. The
/// three sounds come one after another, never on top of each other, so together they stay well
/// below clipping. The scene calls <see cref="Play"/> from the step's completion; a second call
/// changes nothing.
/// </summary>
public sealed class FinishCelebration : Component
{
    public const string MenuScene = "Menu";
    public const string HomeScene = "Home";
    private static readonly Vector3 Centre = new(0, 0.4f, 0);
    private const float GlideSeconds = 0.6f;
    private const float DishGrowth = 1.15f;
    private const float ButtonPopSeconds = 0.4f;

    /// <summary>When the fanfare starts: once the burst sound has faded.</summary>
    private const float FanfareDelay = 0.45f;

    /// <summary>The scene's finished dish; optional (the glow and stars alone when absent).</summary>
    public SceneObject? Dish;

    /// <summary>The dimmed cover, the glow and the stars: hidden until the celebration plays.</summary>
    public SceneObject Stage = null!;

    public ParticleEffect[] Bursts = [];

    /// <summary>The buttons to Menu and Home, hidden until the celebration has run.</summary>
    public SceneObject Buttons = null!;

    public SwitchScene Switcher = null!;

    /// <summary>What the celebration takes away when it plays: the control that started it, the scene's own way out.</summary>
    public SceneObject[] HideOnPlay = [];

    /// <summary>Seconds from the start of the celebration to the buttons.</summary>
    public float Seconds = 2.5f;

    public bool IsPlaying { get; private set; }
    public bool HasLeft { get; private set; }

    protected override void OnStarted()
    {
        Stage.SetActive(false);
        Buttons.SetActive(false);
    }

    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        Stage.SetActive(true);
        foreach (var obj in HideOnPlay) obj.SetActive(false);
        if (Dish != null)
        {
            Dish.SetParent(Stage);
            Dish.SetAsLastSibling();
            Tween.Move(Dish, Centre, GlideSeconds);
            Dish.scaleTo(Dish.LocalScale.X * DishGrowth, Dish.LocalScale.Y * DishGrowth, 1f, GlideSeconds);
        }
        foreach (var burst in Bursts) burst.Play();
        SettingsManager.Instance?.BurstSnd();
        CallLater(nameof(Fanfare), FanfareDelay);
        CallLater(nameof(ShowButtons), Seconds);
    }

    public void Fanfare() => SettingsManager.Instance?.LevelFinishSnd();

    public void ShowButtons()
    {
        Buttons.SetActive(true);
        Buttons.popUp(0, 1, ButtonPopSeconds);
        SettingsManager.Instance?.StarSnd();
    }

    /// <summary>A button's press: its click, then the scene through the loading screen; only the first press counts.</summary>
    public void GoTo(string scene)
    {
        if (HasLeft) return;
        HasLeft = true;
        SettingsManager.Instance?.BtnClickSnd();
        Switcher.LoadLevelWithLoadingScreenAndAd(scene);
    }
}
