/*
 * Runs an AutoPlayer against small scenes of draggable objects, pulsing buttons and hand hints,
 * and checks which moves it makes and in what order. PlayUntil alternates the player's Update with
 * a frame of the host, and the Moved event adds each move's text to _moves. What the scene objects
 * received is read from DragPath and NoticeRecorder, so both the player's report and the actual
 * pointer events are checked.
 */
using System.Numerics;
using Game.Tests.Toolkit;
using Ravelo.Engine;

namespace Game.Tests.Autoplay;

public sealed class AutoPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly AutoPlayer _player;
    private readonly List<string> _moves = new();
    private readonly SceneObject _hand = new("Hand");

    public AutoPlayerTests()
    {
        new Finger(_host);
        _hand.SetActive(false);
        _player = new AutoPlayer(_host.Pointer, new MoveChooser());
        _player.Moved += move => _moves.Add(move.What);
    }

    public void Dispose() => _host.Dispose();

    private static SceneObject Shown(string name, float x, float y) => World.Attach(Finger.Target(name, x, y));

    private static DragPath Draggable(string name, float x, float y) => Shown(name, x, y).AddComponent<DragPath>();

    [Fact]
    public void A_rub_hint_is_rubbed_back_and_forth_over_its_object_and_a_drag_hint_passes_its_waypoint()
    {
        var potato = Draggable("Potato", 2, 0);
        _hand.rubHandAnim(potato.Owner, 0.5f);
        // A condition that stays false makes PlayUntil run for the whole time given, which lets
        // the gesture finish before it is examined.
        PlayUntil(() => false, 2f);

        Assert.Equal("rubbed Potato", _moves[0]);
        var xs = potato.Points.Select(p => p.X).ToList();
        Assert.All(xs, x => Assert.InRange(x, 2f - ExtensionMethods.RubReach - 0.01f, 2f + ExtensionMethods.RubReach + 0.01f));
        // Turns are counted as changes of sign between successive steps, with standstills dropped
        // first. For x values 2, 3, 3, 2, 1, 2 the signs are +, -, -, +, which makes two turns. A
        // rub of n strokes back and forth has 2n runs and so at least 2n - 1 turns.
        var directions = xs.Zip(xs.Skip(1), (a, b) => Math.Sign(b - a)).Where(d => d != 0).ToList();
        var turns = directions.Zip(directions.Skip(1)).Count(d => d.First != d.Second);
        Assert.True(turns >= 2 * PointerStroke.RubStrokes - 1, $"the finger turned {turns} times");
        Assert.True(potato.Ended);

        var fish = Draggable("Fish", -4, 2);
        var bowl = Shown("Bowl", 0, 3);
        var plate = Shown("Plate", 4, 2);
        _hand.arrowhandAnim(fish.Owner, bowl, plate, 1f);
        PlayUntil(() => false, 1f);

        Assert.Equal("dragged Fish over Bowl onto Plate", _moves[1]);
        // The drag samples the finger at intervals, so the waypoint must itself be one of the
        // sampled points, within 0.01, and not merely lie between two of them.
        Assert.Contains(fish.Points, p => Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(0, 3)) < 0.01f);
        Assert.True(Vector2.Distance(new Vector2(4, 2), new Vector2(fish.Points[^1].X, fish.Points[^1].Y)) < 0.01f, "the drag ends on the plate");
    }

    [Fact]
    public void A_button_shown_later_goes_before_the_hint_and_a_followed_hint_waits_for_the_buttons_not_pressed_yet()
    {
        var choice = Draggable("Choice", -3, 0);
        var dish = Shown("Dish", 3, 0);
        var category = PulsingButton("Category", -6, 3);
        // Category is on screen before the hint appears, and this stretch is too short for it to
        // be pressed. The hint, being newer, is then followed first.
        PlayUntil(() => false, 0.2f);
        _hand.arrowhandAnim(choice.Owner, dish, 1f);
        var arrow = PulsingButton("Arrow", 6, -3);
        arrow.Owner.SetActive(false);

        var followedAt = PlayUntil(() => _moves.Count == 1, 1f);
        Assert.Equal("dragged Choice onto Dish", _moves[0]);
        var pressedAt = PlayUntil(() => _moves.Count == 2, 5f);
        Assert.Equal("pressed Category", _moves[1]);
        Assert.True(pressedAt - followedAt >= MoveChooser.HintPatience, "the hint already followed is not taken at once for a button");

        // A button that appears now goes ahead of the hint. With Category and Arrow both pressed,
        // nothing is left to wait for and the same hint is followed again.
        arrow.Owner.SetActive(true);
        PlayUntil(() => _moves.Count == 3, 1f);
        Assert.Equal("pressed Arrow", _moves[2]);
        PlayUntil(() => _moves.Count == 4, 1f);
        Assert.Equal("dragged Choice onto Dish", _moves[3]);
        Assert.Equal(["Done"], category.Calls);
        Assert.Equal(["Done"], arrow.Calls);
    }

    [Fact]
    public void A_scene_that_shows_no_move_for_long_is_named_once_in_the_log()
    {
        // Stops one second short of the limit, when nothing may be logged yet. The next 10 seconds
        // pass the limit by nine, and the log must still hold a single such line.
        PlayUntil(() => false, AutoPlayer.StallSeconds - 1f);
        Assert.False(_host.Logged("has shown no move"));
        PlayUntil(() => false, 10f);
        Assert.Single(_host.LogLines, l => l.Text.Contains("has shown no move to make for 15 s", StringComparison.Ordinal));
        Assert.Empty(_moves);
    }

    private static NoticeRecorder PulsingButton(string name, float x, float y)
    {
        var button = Shown(name, x, y);
        var recorder = button.AddComponent<NoticeRecorder>();
        // The click is bound to the recorder by method name, so a press shows up as "Done" in the
        // Calls of the returned recorder.
        button.AddComponent<CustomButton>().OnClick.AddPersistentListener(button, nameof(NoticeRecorder.Done));
        return recorder;
    }

    /// <summary>Lets the player look and move until <paramref name="done"/> holds (or <paramref name="seconds"/> pass); returns the game time then.</summary>
    private float PlayUntil(Func<bool> done, float seconds)
    {
        // The condition is tested before each step, so one that already holds costs no time.
        // Running out of time raises nothing; the caller's next assertion has to notice that the
        // move did not come.
        for (var t = 0f; t < seconds && !done(); t += _host.Step)
        {
            _player.Update();
            _host.StepFrames();
        }
        return Clock.Time;
    }
}

/// <summary>A drag receiver that writes down where each drag event found the finger.</summary>
public sealed class DragPath : Component, IDragStartReceiver, IDragReceiver, IDragEndReceiver
{
    /// <summary>
    /// Holds the start, every drag event and the release in order, so the last point is where the
    /// object was let go.
    /// </summary>
    public readonly List<Vector3> Points = new();
    public bool Ended;

    public void OnDragStart(PointerEvent pointer) => Points.Add(pointer.WorldPosition);

    public void OnDrag(PointerEvent pointer) => Points.Add(pointer.WorldPosition);

    public void OnDragEnd(PointerEvent pointer)
    {
        Points.Add(pointer.WorldPosition);
        Ended = true;
    }
}
