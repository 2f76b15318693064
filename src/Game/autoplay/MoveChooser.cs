using System.Numerics;
using Nimbrel.LoadingScreen.Impl;
using Ravelo.Ads.Sdk;
using Ravelo.Engine;

/// <summary>
/// Chooses a player's next move from what the screen shows, as a child who follows only the hand
/// hint and the offered buttons would, in this order:
///   1. an ad's close button, once the ad offers it;
///   nothing while the loading screen covers the game;
///   2. a pulsing button that came into view after the scene began on its own (the go-on control) and was not
///      pressed yet; buttons that came into view together (the category row a later phase of a scene opens) are a
///      choice, taken one at a time as in 4;
///   3. the hand hint, unless that very move was followed since the last press;
///   then, once nothing new has been shown for <see cref="HintPatience"/> seconds:
///   4. a pulsing button not pressed yet in this scene, the one shown last first, else the first in the scene;
///   5. a dish card not played in this run (a button whose press loads a scene other than
///      <see cref="FrontScenes"/>), paging the book on to find one;
///   6. the hand hint again ("more of the same": another stroke, more rubbing);
///   7. a pulsing button pressed before, pressed again.
/// Only a button that a press on its middle would reach counts (not one under a pop-up or a cover).
/// <see cref="Observe"/> must run once a frame, so it knows when each button came into view.
/// </summary>
public sealed class MoveChooser
{
    /// <summary>How long to wait for a hint after a move before taking a button instead: longer than a step's idle wait.</summary>
    public const float HintPatience = 2.5f;

    /// <summary>The scenes around the dishes: a button that loads one of these is no dish card.</summary>
    public static readonly IReadOnlyList<string> FrontScenes = ["Boot", "Home", "Menu"];

    /// <summary>Where the ad pages keep their close button.</summary>
    private const string AdClosePath = "Frame/Panel/Close";

    private const int SceneSettleFrames = 2;

    private readonly Dictionary<SceneObject, int> _shownAt = new();
    private readonly HashSet<SceneObject> _pressed = new();
    private readonly HashSet<HandGesture> _followed = new();
    private readonly HashSet<string> _played = new();
    private readonly List<SceneObject> _gone = new();
    private string? _scene;
    private int _sceneFrame;
    private float _quietSince;

    /// <summary>The dish scenes reached in this run, by their scene name.</summary>
    public IReadOnlyCollection<string> PlayedDishes => _played;

    public static bool IsFrontScene(string scene) => FrontScenes.Contains(scene);

    /// <summary>Whether the loading screen or an ad lies over the game, so there is nothing to play but the ad's close button.</summary>
    public static bool GameIsCovered => LoadingScreen.Instance is { Covers: true } || World.FindComponent<AdPage>() != null;

    /// <summary>Notes a change of scene and when each button came into view; call it once a frame.</summary>
    public void Observe()
    {
        var scene = Scenes.ActiveSceneName;
        if (scene != _scene)
        {
            _scene = scene;
            _sceneFrame = Clock.FrameCount;
            _pressed.Clear();
            _followed.Clear();
            _quietSince = Clock.Time;
            if (!IsFrontScene(scene) && Scenes.Registry.Contains(scene)) _played.Add(scene);
        }
        foreach (var button in World.FindComponents<Component>())
            if (button is Button or CustomButton) _shownAt.TryAdd(button.Owner, Clock.FrameCount);
        _gone.Clear();
        foreach (var shown in _shownAt.Keys)
            if (!shown.ActiveInHierarchy) _gone.Add(shown);
        foreach (var gone in _gone) _shownAt.Remove(gone);
    }

    /// <summary>The move to make now, or null to wait and look again next frame.</summary>
    public PlayerMove? Next()
    {
        if (OfferedAdClose() is { } close) return Pressing(close, "closed the ad");
        if (GameIsCovered)
        {
            _quietSince = Clock.Time;
            return null;
        }
        var pulsing = OfferedButtons();
        if (pulsing.FirstOrDefault(b => !_pressed.Contains(b) && IsGoOn(b, pulsing)) is { } goOn)
            return Pressing(goOn);
        var hints = HandHint.Shown().ToList();
        if (hints.FirstOrDefault(h => !_followed.Contains(h)) is { } hint) return Following(hint);
        if (Clock.Time - _quietSince < HintPatience) return null;
        if (pulsing.FirstOrDefault(b => !_pressed.Contains(b)) is { } button) return Pressing(button);
        if (NextDishCard() is { } card) return Pressing(card);
        if (hints.Count > 0) return Following(hints[0]);
        return pulsing.Count > 0 ? Pressing(pulsing[0]) : null;
    }

    /// <summary>Tells the chooser a move has been played out: the wait for a hint starts from here.</summary>
    public void Played() => _quietSince = Clock.Time;

    /// <summary>The pulsing button a child would press now: the one shown last; null when none pulses.</summary>
    public SceneObject? OfferedButton() => OfferedButtons().FirstOrDefault();

    /// <summary>Whether a dish card that was not played in this run is on Menu now, or on a page of its book.</summary>
    public bool DishCardLeft() => DishCards().Any();

    private PlayerMove Pressing(SceneObject button, string? what = null)
    {
        _pressed.Add(button);
        _followed.Clear();
        return PlayerMove.Press(button, what);
    }

    private PlayerMove Following(HandGesture hint)
    {
        // A tap shown on a button is that button's press.
        if (hint.Kind == HandGestureKind.Tap && TopmostAt(hint.From) is { } tapped) _pressed.Add(tapped);
        _followed.Add(hint);
        return PlayerMove.Following(hint);
    }

    private static SceneObject? OfferedAdClose() =>
        World.FindComponents<AdPage>().Select(page => page.Owner.FindPath(AdClosePath)).FirstOrDefault(c => c is { ActiveInHierarchy: true });

    /// <summary>The pulsing buttons a press would reach, the one shown last first; of those shown together, the first in the scene first.</summary>
    private bool IsGoOn(SceneObject button, List<SceneObject> offered)
    {
        var shown = _shownAt[button];
        return shown > _sceneFrame + SceneSettleFrames && offered.Count(other => _shownAt[other] == shown) == 1;
    }

    private List<SceneObject> OfferedButtons() =>
        World.FindComponents<CustomButton>()
            .Where(b => b.Pulsate && !b.isClicked && b.isEnabled && UiGroup.AllowsPointer(b.Owner) && IsUncovered(b.Owner))
            .Select(b => b.Owner)
            .OrderByDescending(o => _shownAt.GetValueOrDefault(o))
            .ToList();

    /// <summary>Whether a press on the button's middle reaches it, not something drawn over it (a cover, a pop-up).</summary>
    private static bool IsUncovered(SceneObject button) => TopmostAt(button.Position) is { } hit && (hit == button || hit.IsDescendantOf(button));

    private static SceneObject? TopmostAt(Vector3 world) => PointerStroke.ScreenOf(world) is { } screen ? Pointer.ObjectAt(screen) : null;

    /// <summary>The first unplayed dish card that shows, or the book's next-page button when the first one lies on a later page.</summary>
    private SceneObject? NextDishCard()
    {
        var card = DishCards().FirstOrDefault();
        if (card == null || card.ActiveInHierarchy) return card != null && IsUncovered(card) ? card : null;
        return World.FindComponents<Button>().FirstOrDefault(b => b.Interactable && Calls(b.OnClick, nameof(PageFlipBook.FlipNext)) && IsUncovered(b.Owner))?.Owner;
    }

    private IEnumerable<SceneObject> DishCards()
    {
        var shown = World.FindComponents<Button>().Select(b => b.Owner);
        var paged = World.FindComponents<PageFlipBook>().SelectMany(book => book.Pages).SelectMany(page => page.Children);
        return shown.Concat(paged).Distinct()
            .Where(o => !_pressed.Contains(o) && o.GetComponent<Button>() is { Interactable: true } && LoadedScene(o) is { } scene && !IsFrontScene(scene) && !_played.Contains(scene));
    }

    /// <summary>The scene a press of the object's button loads, by the scene-switch operation its click is bound to.</summary>
    private static string? LoadedScene(SceneObject obj)
    {
        var click = obj.GetComponent<Button>()?.OnClick ?? obj.GetComponent<CustomButton>()?.OnClick;
        return click?.PersistentListeners
            .Where(l => l.Operation.StartsWith("LoadLevel", StringComparison.Ordinal) && l.Argument.Value is string)
            .Select(l => (string)l.Argument.Value!)
            .FirstOrDefault();
    }

    private static bool Calls(BoundEvent click, string operation) => click.PersistentListeners.Any(l => l.Operation == operation);
}
