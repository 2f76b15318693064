using Ravelo.Engine;

/// <summary>
/// Plays the game by itself through the engine's pointer, by the hints and the offered buttons alone
/// (see <see cref="MoveChooser"/>): each frame it looks at the screen and either feeds the next frame of
/// the move it is making or chooses a new one, logging one line for each move. It is done once the
/// game is back on Menu or Home after a dish, with no unplayed dish card left, or, when
/// <see cref="OneDish"/> is set, after the first dish; then, when <see cref="QuitWhenDone"/> is set,
/// it quits the game.
/// </summary>
public sealed class AutoPlayer(PointerInput pointer, MoveChooser chooser) : IInputDriver
{
    /// <summary>After this long with nothing shown to play, and nothing covering the game, one log line says so.</summary>
    public const float StallSeconds = 15f;

    private readonly Queue<StrokeStep> _stroke = new();
    private float _lastMoveAt;
    private bool _stallLogged;

    public MoveChooser Chooser => chooser;

    /// <summary>Stop once back on Menu or Home after the first dish's chain (a run opened on a dish scene).</summary>
    public bool OneDish { get; init; }

    public bool QuitWhenDone { get; init; }

    /// <summary>Told of every move as it starts.</summary>
    public event Action<PlayerMove>? Moved;

    public bool IsDone { get; private set; }

    public bool IsPlaying => !IsDone;

    public void Update()
    {
        if (IsDone) return;
        Chooser.Observe();
        if (_stroke.Count == 0 && !Begin()) return;
        if (!PointerStroke.Feed(pointer, _stroke.Dequeue())) _stroke.Clear();
        if (_stroke.Count == 0) Chooser.Played();
    }

    private bool Begin()
    {
        if (IsFinished())
        {
            IsDone = true;
            Log.Info($"Autoplay: done, back on {Scenes.ActiveSceneName} after {string.Join(", ", Chooser.PlayedDishes)}.");
            if (QuitWhenDone) Platform.Quit();
            return false;
        }
        if (Chooser.Next() is not { } move)
        {
            NoteStall();
            return false;
        }
        _lastMoveAt = Clock.Time;
        _stallLogged = false;
        Log.Info("Autoplay: " + move.What);
        Moved?.Invoke(move);
        foreach (var step in PointerStroke.Of(move)) _stroke.Enqueue(step);
        return true;
    }

    /// <summary>A step that shows no move (no hint, no offered button) for long cannot be played by what it shows: say so once.</summary>
    private void NoteStall()
    {
        if (MoveChooser.GameIsCovered) _lastMoveAt = Clock.Time;
        if (_stallLogged || Clock.Time - _lastMoveAt < StallSeconds) return;
        _stallLogged = true;
        Log.Warning($"Autoplay: {Scenes.ActiveSceneName} has shown no move to make for {StallSeconds:0} s (no hand hint, no pulsing button).");
    }

    private bool IsFinished() =>
        Chooser.PlayedDishes.Count > 0
        && Scenes.ActiveSceneName is "Menu" or "Home"
        && !MoveChooser.GameIsCovered
        && (OneDish || Scenes.ActiveSceneName == "Home" || !Chooser.DishCardLeft());
}
