using System.Diagnostics;
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Nimbrel;
using Ravelo.Engine;
using Ravelo.Engine.Desktop;

namespace Engine.Bench.Window;

/// <summary>
/// Visits the scenes it is given (every registered one, in registry order) through the game's loading screen, as a player
/// moves on, and measures in each: the change (its frames' work beyond the new scene's steady
/// frame, and its worst frame), then, after a first drag and drop while the scene settles (the
/// first use of a handler compiles its call and lists grow to the scene's size; it begins no sooner
/// than three seconds into the scene, paced or not), a window of
/// steady frames with the same drag and drop in it (the first made a little before the window, once
/// a step that lets its items be taken a second or so after it starts has let them): the
/// first half plain (update, draw, main-thread CPU, frame interval), the second half with the frame
/// drawn twice more after the game's draw, back to back and in turns first: by the game's draw path
/// and by a bare SpriteBatch from the sprites it drew (the draw path's yardstick);
/// allocations over the whole window, over the update and draw of every frame of the drag and drop
/// (the game's handlers of the gesture run there, with all they start; a frame that handles work
/// handed over from another thread, an ad's event, and the one after it are left out) and over the
/// other steady frames (see <see cref="WorkSignature"/>). A scene that moves on by itself ends its window early. At the
/// end it goes back to the first scene measured in full and reads the memory held there again.
/// </summary>
internal sealed class SceneTour : IFrameMonitor
{
    public const int MeasureFrames = 600;
    private const int PlainFrames = MeasureFrames / 2;
    private const int QuietFrames = 30;
    private const int AfterChangeFrames = 30;
    private const int SettleFrames = 120;
    private const int WarmUpDrag = 80;
    private const int DragStart = 100;
    // The warm-up drag comes no sooner than this into the scene, paced or not (unpaced, its frames pass in
    // a fraction of the time): what a scene starts on a clock (a step that lets its items be taken after
    // a second, an ad that loads for 0.6 s and then shows, later on a machine busy with other tests) has
    // begun by then, and is not counted as the measured gesture's work.
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(3);
    private const int DragMoves = 12;
    private const float DragStep = 12f;
    private const string LoadingCover = "LoadingCanvas";
    private const int CapturedSprites = 4096;

    private readonly Queue<string> _visits;
    private readonly bool _timed;
    private readonly double[] _update = new double[MeasureFrames];
    private readonly double[] _draw = new double[MeasureFrames];
    private readonly double[] _work = new double[MeasureFrames];
    private readonly double[] _replay = new double[MeasureFrames];
    private readonly double[] _again = new double[MeasureFrames];
    private readonly double[] _interval = new double[MeasureFrames];
    private readonly List<FrameTimings> _change = new();
    // Filled inside the game's draw, so it is sized ahead: its growing would count as the game's bytes.
    private readonly List<DrawnSprite> _captured = new(CapturedSprites);
    private DesktopGame? _game;
    private SpriteBatchReplay? _replayer;
    private EngineRuntime? _runtime;
    private Phase _phase = Phase.Quiet;
    private string _scene = "";
    private int _phaseFrames;
    private int _changeTail;
    private long _allocated;
    private long _steadyAllocated;
    private long _gestureAllocated;
    private bool _dragged;
    private long _allocatedAtUpdate;
    private long _updateAndDrawBytes;
    private long _handedOver;
    private bool _handedOverLastFrame;
    private int _eventFrames;
    private int _allocatingSteadyFrames;
    private (int Objects, int Tweens, int TextsAndEvents) _lastSignature;
    private bool _beganLastFrame;
    private readonly List<SceneObject> _objects = new();
    private long _lastStart;
    private long _settlingSince;
    private int _warmUpAt;
    private double _cpuStart;
    private double _cpuPerFrame;
    private Vector2 _dragFrom;
    private bool _returning;
    private string? _returnScene;

    private enum Phase { Quiet, Changing, Settling, Measuring, Done }

    public SceneTour(IEnumerable<string> scenes, bool timed)
    {
        _visits = new Queue<string>(scenes);
        _timed = timed;
    }

    public List<SceneFigures> Visits { get; } = new();
    public TourResult? Result { get; private set; }
    public bool IsDone => _phase == Phase.Done;

    public void Attach(DesktopGame game) => _game = game;

    public void FrameStarting(EngineRuntime runtime)
    {
        _runtime = runtime;
        var now = Stopwatch.GetTimestamp();
        if (_phase == Phase.Measuring && _phaseFrames < MeasureFrames) _interval[_phaseFrames] = Stopwatch.GetElapsedTime(_lastStart, now).TotalMilliseconds;
        _lastStart = now;
        switch (_phase)
        {
            case Phase.Quiet:
                _phaseFrames = CoverShows ? 0 : _phaseFrames + 1;
                if (_phaseFrames >= QuietFrames) NextVisit();
                break;
            case Phase.Settling:
                if (_warmUpAt < 0 && _phaseFrames >= WarmUpDrag && Stopwatch.GetElapsedTime(_settlingSince) >= WarmUpTime)
                {
                    _warmUpAt = _phaseFrames;
                    _dragFrom = DragPoint();
                }
                if (_warmUpAt < 0) break;
                if (_phaseFrames - _warmUpAt == SettleFrames - WarmUpDrag) BeginMeasuring();
                else Drive(PointerInput.Of(runtime), _dragFrom, _phaseFrames - _warmUpAt);
                break;
            case Phase.Measuring:
                if (CoverShows || Scenes.ActiveSceneName != _scene || _phaseFrames == MeasureFrames) EndMeasure();
                else Drive(PointerInput.Of(runtime), _dragFrom, _phaseFrames - DragStart);
                break;
        }
        _allocatedAtUpdate = GC.GetAllocatedBytesForCurrentThread();
    }

    public void FrameDrawn(GraphicsDevice device)
    {
        _updateAndDrawBytes = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtUpdate;
        if (_phase != Phase.Measuring || !_timed) return;
        var batch = _game!.Drawing!.Batch;
        if (_phaseFrames == PlainFrames - 1)
        {
            batch.Capture = null;
            _replayer ??= new SpriteBatchReplay(device);
            _replayer.Take(_captured);
        }
        else if (_phaseFrames == PlainFrames - 2)
        {
            _captured.Clear();
            batch.Capture = _captured;
        }
        if (_phaseFrames < PlainFrames) return;
        // Both drawn again back to back, in turns first and second, each over a cleared frame, so
        // neither pays alone for what the frame's first drawing waits on (the previous frame's hand-over).
        var clip = device.ScissorRectangle;
        var oursFirst = _phaseFrames % 2 == 0;
        if (oursFirst) _again[_phaseFrames] = TimeOurs();
        var start = Stopwatch.GetTimestamp();
        _replayer!.Draw(clip);
        _replay[_phaseFrames] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (!oursFirst) _again[_phaseFrames] = TimeOurs();
    }

    private double TimeOurs()
    {
        var start = Stopwatch.GetTimestamp();
        _game!.Drawing!.Draw(start, Microsoft.Xna.Framework.Color.Black);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void FrameEnded(in FrameTimings timings)
    {
        if (_phase == Phase.Settling)
        {
            _lastSignature = WorkSignature();
            _handedOver = _runtime!.MainThread.Handled;
        }
        switch (_phase)
        {
            case Phase.Changing:
                _change.Add(timings);
                if (_changeTail > 0) _changeTail++;
                else if (!CoverShows && Scenes.ActiveSceneName == _scene) _changeTail = 1;
                if (_changeTail > AfterChangeFrames)
                {
                    Begin(Phase.Settling);
                    _settlingSince = Stopwatch.GetTimestamp();
                    _warmUpAt = -1;
                }
                else _phaseFrames++;
                return;
            case Phase.Measuring when _phaseFrames < MeasureFrames:
                _update[_phaseFrames] = timings.UpdateSeconds * 1000;
                _draw[_phaseFrames] = timings.DrawSeconds * 1000;
                _work[_phaseFrames] = timings.WorkSeconds * 1000;
                _allocated += timings.AllocatedBytes;
                var signature = WorkSignature();
                var began = signature != _lastSignature;
                var handedOver = _runtime!.MainThread.Handled != _handedOver;
                var gesture = _phaseFrames >= DragStart && _phaseFrames <= DragStart + DragMoves + 1;
                if (gesture && !handedOver && !_handedOverLastFrame)
                {
                    // The gesture's work is the update's and the draw's; the framework's present after
                    // them gives the driver's resources back once in a while, whatever the game does.
                    _gestureAllocated += _updateAndDrawBytes;
                    _dragged |= PointerInput.Of(_runtime).IsDragging;
                }
                else if (began || _beganLastFrame || gesture) _eventFrames++;
                else
                {
                    _steadyAllocated += timings.AllocatedBytes;
                    if (timings.AllocatedBytes > 0) _allocatingSteadyFrames++;
                }
                _lastSignature = signature;
                _beganLastFrame = began;
                _handedOver = _runtime.MainThread.Handled;
                _handedOverLastFrame = handedOver;
                if (_phaseFrames == 0) _cpuStart = ThreadCpu.Seconds();
                if (_phaseFrames == PlainFrames - 1) _cpuPerFrame = (ThreadCpu.Seconds() - _cpuStart) * 1000 / (PlainFrames - 1);
                break;
        }
        _phaseFrames++;
    }

    private bool CoverShows => World.Find(LoadingCover) != null;

    private void NextVisit()
    {
        if (_visits.Count == 0 && (_returning || _returnScene == null))
        {
            _phase = Phase.Done;
            return;
        }
        if (_visits.Count == 0) _returning = true;
        _scene = _visits.Count > 0 ? _visits.Dequeue() : _returnScene!;
        _change.Clear();
        _changeTail = 0;
        Begin(Phase.Changing);
        RaveloGameManager.LoadingScreenHandler.LoadSceneAndShowLoadingScreen(_scene, false);
    }

    /// <summary>
    /// Unpaced, the window begins a fraction of a second after the scene's pictures were uploaded,
    /// while the background collection that follows the uploads may still run; when it takes in the
    /// main thread's allocation quantum, the thread's count grows by the quantum's unused rest (up to
    /// 8 KB) in a frame of its own choosing, though the game allocated nothing. So the unpaced
    /// window begins with that collection over. Paced, it has long ended, and the memory figures are
    /// left as the game holds it.
    /// </summary>
    private void BeginMeasuring()
    {
        if (!_timed) GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        Begin(Phase.Measuring);
    }

    private void Begin(Phase phase)
    {
        _phase = phase;
        _phaseFrames = 0;
        _allocated = _steadyAllocated = _gestureAllocated = 0;
        _dragged = _handedOverLastFrame = false;
        _eventFrames = _allocatingSteadyFrames = 0;
    }

    /// <summary>
    /// What the scene is doing: its active objects, running tweens, shown texts and the work handed
    /// over from other threads (the ads' events). Outside the drag and drop, whose frames are counted
    /// whole, a frame that changes it has begun new work (an
    /// object made or switched on, a tween started, a text to lay out afresh, an event from another
    /// thread handled), which may allocate, and so
    /// may the frame after it (where the components switched on hear that they start); every other
    /// frame is a steady one.
    /// </summary>
    private (int Objects, int Tweens, int TextsAndEvents) WorkSignature()
    {
        DrawOrder.Collect(_objects);
        var tweens = 0;
        var texts = 0;
        foreach (var obj in _objects)
        {
            tweens += Tween.RunningOn(obj).Count();
            if (obj.GetComponent<TextLabel>() is { Text: { } text }) texts = HashCode.Combine(texts, text);
        }
        return (_objects.Count, tweens, HashCode.Combine(texts, _runtime!.MainThread.Handled));
    }

    /// <summary>Presses on the first thing that can be dragged (or the middle of the window), drags it a little way and lets go, <paramref name="step"/> frames after it began.</summary>
    private static void Drive(PointerInput pointer, Vector2 from, int step)
    {
        if (step == 0) pointer.Press(from);
        else if (step > 0 && step <= DragMoves) pointer.Move(from + new Vector2(step * DragStep, step * DragStep / 2));
        else if (step == DragMoves + 1) pointer.Release();
    }

    private Vector2 DragPoint()
    {
        var screen = Screen.Of(_runtime!);
        var middle = new Vector2(screen.Width / 2f, screen.Height / 2f);
        var camera = Camera.FindMain();
        if (camera == null) return middle;
        foreach (var obj in _runtime!.Scenes.ActiveScene.AllObjects())
            if (obj.ActiveInHierarchy && obj.Components.Any(c => c is IDragStartReceiver or IDragReceiver))
            {
                var at = camera.WorldToScreen(obj.Position);
                if (at.X > 0 && at.Y > 0 && at.X < screen.Width && at.Y < screen.Height) return new Vector2(at.X, at.Y);
            }
        return middle;
    }

    private void EndMeasure()
    {
        var frames = _phaseFrames;
        var plain = Math.Min(frames, PlainFrames);
        var workP50 = Percentiles.Of(_work.AsSpan(0, plain).ToArray(), 50);
        FrameTimings? worst = _change.Count > 0 ? _change.MaxBy(f => f.WorkSeconds) : null;
        var figures = new SceneFigures
        {
            Scene = _scene,
            Frames = frames,
            LeftByItself = frames < MeasureFrames,
            UpdateP50 = Percentiles.Of(_update.AsSpan(0, plain).ToArray(), 50),
            UpdateP99 = Percentiles.Of(_update.AsSpan(0, plain).ToArray(), 99),
            DrawP50 = Percentiles.Of(_draw.AsSpan(0, plain).ToArray(), 50),
            DrawBesideSpriteBatchP50 = frames > PlainFrames ? Percentiles.Of(_again.AsSpan(PlainFrames, frames - PlainFrames).ToArray(), 50) : double.NaN,
            DrawP99 = Percentiles.Of(_draw.AsSpan(0, plain).ToArray(), 99),
            SpriteBatchP50 = frames > PlainFrames ? Percentiles.Of(_replay.AsSpan(PlainFrames, frames - PlainFrames).ToArray(), 50) : double.NaN,
            Sprites = _replayer?.Count ?? 0,
            AllocatedBytes = _allocated,
            SteadyAllocatedBytes = _steadyAllocated,
            GestureAllocatedBytes = _gestureAllocated,
            Dragged = _dragged,
            EventFrames = _eventFrames,
            AllocatingSteadyFrames = _allocatingSteadyFrames,
            CpuPerFrame = frames >= PlainFrames ? _cpuPerFrame : double.NaN,
            IntervalP99 = Percentiles.Of(_interval.AsSpan(1, Math.Max(0, plain - 1)).ToArray(), 99),
            ChangeWork = _change.Sum(f => f.WorkSeconds * 1000) - _change.Count * workP50,
            ChangeWorstFrame = worst is { } w ? w.WorkSeconds * 1000 : double.NaN,
            ChangeWorstSplit = worst is { } f ? new FrameSplit(f.UpdateSeconds * 1000, f.DrawSeconds * 1000, f.PresentSeconds * 1000, f.Frame - _change[0].Frame) : FrameSplit.None,
            ChangeFrames = _change.Count,
            ResidentBytes = ResidentMemory.Bytes(),
            TextureBytes = _game!.Drawing!.Textures.TextureBytes,
        };
        _game.Drawing.Batch.Capture = null;
        if (_returning)
            Result = Result! with { ReturnResidentBytes = figures.ResidentBytes, ReturnTextureBytes = figures.TextureBytes, ReturnScene = _scene };
        else
        {
            Visits.Add(figures);
            if (_returnScene == null && !figures.LeftByItself) _returnScene = _scene;
            Result = new TourResult { Visits = Visits, ReturnScene = _returnScene ?? "" };
        }
        Begin(Phase.Quiet);
    }
}
