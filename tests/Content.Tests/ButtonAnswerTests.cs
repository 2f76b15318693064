/*
 * Presses one button per case and demands that a sound starts and the screen changes within
 * AnswerSeconds. A case first walks the player to the button through helpers such as AtHome,
 * OnMenu and AtToppings, which build on one another. The test then records what moves with no
 * press, takes a snapshot, presses, and collects the differences frame by frame. Whatever also
 * moved while idle is taken out before the rest is judged, so the idle watch must come before the
 * press.
 */
using System.Globalization;
using System.Text;
using Content.Tests.Player;
using Ravelo.Engine;
using Ravelo.Ads.Sdk;

namespace Content.Tests;

/// <summary>
/// Every press of the front of the game, the settings panel, the guide, the exit panel, the ads, the
/// locks and their pop-ups answers at once: within 0.35 s a sound starts and something on screen
/// changes beyond what moves by itself (pulses, floats, twinkles).
/// </summary>
public sealed class ButtonAnswerTests : IDisposable
{
    /// <summary>
    /// Serves as the time limit for an answer, the length of the idle watch, and the wait for a
    /// pop-up in the cases that open one.
    /// </summary>
    private const float AnswerSeconds = 0.35f;
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every case gets its own player,
    /// released by Dispose.
    /// </summary>
    private readonly ScriptedPlayer _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>Each case brings the game to where its button shows and returns that button.</summary>
    public static TheoryData<string> Buttons => new(Cases.Keys);

    /// <summary>
    /// The values are functions, so only the chosen case runs. Most start at Home through the
    /// helpers; "No video: close" instead loads PizzaToppings directly, without passing Boot, and
    /// expects the lock to open NoVideo rather than RewardOffer.
    /// </summary>
    private static readonly Dictionary<string, Func<ScriptedPlayer, SceneObject>> Cases = new()
    {
        ["Home: play"] = p => AtHome(p).Find("PlayButton"),
        ["Home: guide"] = p => AtHome(p).Find("GuideButton"),
        ["Home: more games, tapped"] = p => AtHome(p).Find("MoreGamesButton"),
        ["Home: settings"] = p => AtHome(p).Find("SettingPanel", "SettingsButton"),
        ["Settings: music"] = p => InSettings(p, "Music"),
        ["Settings: sound"] = p => InSettings(p, "Sound"),
        ["Settings: vibration"] = p => InSettings(p, "Vibrate"),
        ["Settings: tutorial"] = p => InSettings(p, "Tutorial"),
        ["Settings: home"] = p => InSettings(p, "Home"),
        ["Settings: menu"] = p => InSettings(p, "Menu"),
        ["Settings: restart"] = p => InSettings(p, "Restart"),
        ["Guide: next"] = p => InGuide(p).Find("GuidePanel", "NextButton"),
        ["Guide: previous"] = p => Then(InGuide(p), q => q.Press("GuidePanel", "NextButton"), 0.6f).Find("GuidePanel", "PrevButton"),
        ["Guide: close"] = p => InGuide(p).Find("GuidePanel", "CloseButton"),
        ["Menu: a dish"] = p => OnMenu(p).Find("PizzaCard"),
        ["Menu: a card on the last page"] = p => OnLastMenuPage(p),
        ["Menu: next page"] = p => OnMenu(p).Find("NextPageButton"),
        ["Menu: previous page"] = p => Then(OnMenu(p), q => q.Press("NextPageButton"), 0.6f).Find("PrevPageButton"),
        ["Menu: home"] = p => OnMenu(p).Find("HomeButton"),
        ["Exit panel: stay"] = p => AtExitPanel(p).Find("ExitPanel", "Panel/StayButton"),
        ["Exit panel: leave"] = p => AtExitPanel(p).Find("ExitPanel", "Panel/LeaveButton"),
        ["Interstitial: close"] = p => OnInterstitial(p),
        ["Lock"] = p => AtLock(AtToppings(p)),
        ["Offer: play"] = p => Then(AtToppings(p), q => q.Press(AtLock(q)), AnswerSeconds).Find("RewardOffer", "Card/Play"),
        ["Offer: close"] = p => Then(AtToppings(p), q => q.Press(AtLock(q)), AnswerSeconds).Find("RewardOffer", "Card/Close"),
        ["Rewarded video: closed early"] = p => OnRewardedVideo(p),
        ["No video: close"] = p => Then(Then(p, q => q.Load("PizzaToppings"), 0.5f), q => q.Press(AtLock(q)), AnswerSeconds).Find("NoVideo", "Card/Close"),
        ["Pizza"] = p => AtToppings(p).Find("Pizza"),
        ["Topping category"] = p => AtToppings(p).Find("Category1"),
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_press_is_answered_at_once_with_a_sound_and_a_change_on_screen(string button)
    {
        var target = Cases[button](_player);
        // Watches for as long as the answer is given, then takes the snapshot, so that changes
        // made during the watch are not counted against the press.
        var idle = Moving(AnswerSeconds);
        var before = Screen();
        var sounds = Played;

        _player.Press(target);
        var changed = new HashSet<string>();
        // Compares before it waits, so a change made by the press itself is seen at once. With a
        // step of 0.1 s the samples would fall at 0, 0.1, 0.2 and 0.3 s.
        for (var waited = 0f; waited < AnswerSeconds; waited += _player.Host.Step)
        {
            changed.UnionWith(Differences(before, Screen()));
            _player.WaitFrames(1);
        }

        Assert.True(Played > sounds, $"{button}: no sound started within {AnswerSeconds} s of the press");
        // Works on whole paths: an object that moved while idle is left out entirely, even if the
        // press changed it in another way, so something else must change too.
        changed.ExceptWith(idle);
        Assert.True(changed.Count > 0, $"{button}: nothing on screen changed but what moves by itself");
    }

    /// <summary>
    /// Yields paths present on one side only as well as those whose state differs, so a panel that
    /// appears or vanishes counts as a change.
    /// </summary>
    private static IEnumerable<string> Differences(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Keys.Union(b.Keys).Where(k => !a.TryGetValue(k, out var x) || !b.TryGetValue(k, out var y) || x != y);

    /// <summary>
    /// Counts the clips started so far; the test compares two readings, so sounds from the walk to
    /// the button do not matter.
    /// </summary>
    private static int Played => ((SilentAudioOutput)Audio.Output).Played.Count;

    /// <summary>What moves by itself over <paramref name="seconds"/> of waiting: those changes do not count as an answer.</summary>
    private HashSet<string> Moving(float seconds)
    {
        var first = Screen();
        var moving = new HashSet<string>();
        for (var waited = 0f; waited < seconds; waited += _player.Host.Step)
        {
            _player.WaitFrames(1);
            // Compares with the first snapshot at every frame and gathers the results, so a pulse
            // that is back at its start by the end is still found.
            moving.UnionWith(Differences(first, Screen()));
        }
        return moving;
    }

    /// <summary>Every object shown, by its path: where it is, its size and turn, its picture, colour, fill and text.</summary>
    private static Dictionary<string, string> Screen()
    {
        var shown = new Dictionary<string, string>();
        foreach (var scene in EngineRuntime.Current.Scenes.AllScenes())
            foreach (var root in scene.RootObjects)
                foreach (var obj in root.SelfAndDescendants())
                {
                    // Hidden objects have no entry, which is what makes showing or hiding one a
                    // difference.
                    if (!obj.ActiveInHierarchy) continue;
                    // Numbers are rounded to two decimals, so a shift from 1.001 to 1.002 reads as
                    // no change.
                    var state = new StringBuilder(Format(obj.Position)).Append(Format(obj.LocalScale)).Append(Format(obj.Rotation));
                    if (obj.GetComponent<Image>() is { } image)
                        state.Append(image.Sprite?.Name).Append(image.Color).Append(image.FillAmount.ToString("0.00", CultureInfo.InvariantCulture))
                            .Append(image.DrawAlpha.ToString("0.00", CultureInfo.InvariantCulture));
                    if (obj.GetComponent<TextLabel>() is { } label) state.Append(label.Text);
                    // Two roots of the same name share a path; TryAdd keeps the first, where Add
                    // would throw.
                    shown.TryAdd(PathOf(obj), state.ToString());
                }
        return shown;
    }

    private static string Format(System.Numerics.Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.00},{v.Y:0.00},{v.Z:0.00})");

    /// <summary>
    /// Adds the sibling index below the root, so like-named siblings stay apart: a child Play at
    /// index 2 of the root Card gives "Card/Play#2". Moving an object among its siblings changes
    /// its path and so reads as a change.
    /// </summary>
    private static string PathOf(SceneObject obj) => obj.Parent == null ? obj.Name : PathOf(obj.Parent) + "/" + obj.Name + "#" + obj.SiblingIndex;

    /// <summary>
    /// Enters through Boot and lets Home run for a second, so that its opening movement is less
    /// likely to mix with the answer.
    /// </summary>
    private static ScriptedPlayer AtHome(ScriptedPlayer p)
    {
        p.Load("Boot");
        p.WaitForScene("Home", 3f);
        p.WaitSeconds(1f);
        return p;
    }

    private static SceneObject InSettings(ScriptedPlayer p, string button)
    {
        AtHome(p).Press("SettingPanel", "SettingsButton");
        p.WaitSeconds(1f);
        return p.Find("SettingPanel", "Buttons/" + button);
    }

    /// <summary>The guide open on its first page (it reopens where an earlier play of this process left it).</summary>
    private static ScriptedPlayer InGuide(ScriptedPlayer p)
    {
        CommonManager.CurrPage = 0;
        return Then(AtHome(p), q => q.Press("GuideButton"), 0.8f);
    }

    private static ScriptedPlayer OnMenu(ScriptedPlayer p)
    {
        AtHome(p).Press("PlayButton");
        p.WaitForScene("Menu", 3f);
        // Menu can be the active scene while the loading screen still covers it, so both waits are
        // needed before a press.
        p.WaitOutLoadingScreen(3f);
        return p;
    }

    /// <summary>The last card of Menu's last page: a dish still to come (which wobbles) while there is one.</summary>
    private static SceneObject OnLastMenuPage(ScriptedPlayer p)
    {
        var book = OnMenu(p).Find("Dishes").GetComponent<PageFlipBook>()!;
        // Stops at the last index: with three pages and the book at page 0 it presses twice. The
        // second's wait lets each flip end before CurrentPage is read again.
        while (book.CurrentPage < book.Pages.Length - 1)
        {
            p.Press("NextPageButton");
            p.WaitSeconds(1f);
        }
        return book.Pages[^1].Children[^1];
    }

    private static ScriptedPlayer AtExitPanel(ScriptedPlayer p)
    {
        AtHome(p).Host.BackKey.Press();
        p.WaitSeconds(1.2f);
        return p;
    }

    private static ScriptedPlayer AtToppings(ScriptedPlayer p)
    {
        // Goes through Home first and only then loads the scene directly, so what Boot sets up is
        // there.
        AtHome(p).Load("PizzaToppings");
        p.WaitSeconds(0.5f);
        return p;
    }

    /// <summary>A lock overlay of the topping scene, opening the first category when none shows.</summary>
    private static SceneObject AtLock(ScriptedPlayer p)
    {
        // The component must exist, so the topping scene has to be loaded before this is called.
        var step = World.FindComponent<IncredientsAdd>()!;
        if (!step.RewardButtons.Any(o => o.ActiveInHierarchy))
        {
            p.Press("Category0");
            p.WaitSeconds(0.5f);
        }
        return step.RewardButtons.First(o => o.ActiveInHierarchy);
    }

    private static SceneObject OnInterstitial(ScriptedPlayer p)
    {
        OnMenu(p).Press("PizzaCard");
        // The page may exist before its close button is active, so the wait is for the button and
        // not for the page.
        p.WaitUntil(() => World.FindComponent<InterstitialPage>()?.Owner.FindPath("Frame/Panel/Close") is { ActiveInHierarchy: true }, 10f, "the ad offers its close button");
        return World.FindComponent<InterstitialPage>()!.Owner.FindPath("Frame/Panel/Close")!;
    }

    private static SceneObject OnRewardedVideo(ScriptedPlayer p)
    {
        // C# evaluates AtToppings before the argument, so the scene is loaded by the time AtLock
        // looks for a lock.
        AtToppings(p).Press(AtLock(p));
        p.WaitSeconds(AnswerSeconds);
        p.Press("RewardOffer", "Card/Play");
        p.WaitUntil(() => World.FindComponent<RewardedVideoPage>() != null, 3f, "the video plays");
        p.WaitSeconds(0.5f);
        return World.FindComponent<RewardedVideoPage>()!.Owner.FindPath("Frame/Panel/Close")!;
    }

    /// <summary>
    /// Makes a move, waits, and returns the same player, so that steps can be chained inside one
    /// expression.
    /// </summary>
    private static ScriptedPlayer Then(ScriptedPlayer p, Action<ScriptedPlayer> move, float wait)
    {
        move(p);
        p.WaitSeconds(wait);
        return p;
    }
}
