using System.Diagnostics;
using System.Globalization;
using Engine.Bench;
using Engine.Bench.Window;
using Ravelo.Engine.Desktop;

// The game's benchmark. With no argument: every registered scene in a real window (under Xvfb
// when there is no display), its first frame from fresh launches (the median of five), and a tour through the loading
// screen measuring each scene and each change, beside a clear-only program and a bare SpriteBatch
// of the same sprites; then the headless engine step, a scene-file build and a nested-prefab build. Prints one table and
// exits 1 when a goal is missed. With --allocations: only the tour's allocation counts, unpaced
// (what CI runs: counts, never timings), which fails when a scene allocates frame after frame (more
// than one steady frame in 60: the fault of a frame notice or the drawing that allocates each time)
// or when a single byte is allocated in a frame of its drag and drop (the press, the moves and the
// drop, with all they start: a hint shown again, a glide home, a sound); what allocates once in a
// while in the other frames is printed, and the full run counts every byte of it against its goal.
// --scenes A,B,C tours only those scenes (still from the registry's first scene, through the
// loading screen), e.g. to look into their changes.
// Run with: dotnet run -c Release --project bench/Engine.Bench
if (args.Length > 0 && args[0] == ChildRun.Flag) return RunChild(args[1..]);
if (TourChoice.Read(args, GameLaunch.Registry()) is not { } scenes) return 2;
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return UnderXvfb(args);
return args.Contains("--allocations") ? CheckAllocations(scenes) : Measure(scenes);

static int Measure(IReadOnlyList<string> scenes)
{
    // A launch time is one sample of a machine whose speed drifts, so every figure is the median of
    // rounds that each launch the clear-only program, then every scene, then the clear-only program again.
    // The game's launches keep a launch profile, as the game does in its data folder; one launch
    // before the rounds writes it, as a player's first launch does.
    var clearRuns = new List<(ClearOnlyFigures Figures, double FirstFrame)>();
    var sceneFirstFrames = scenes.ToDictionary(s => s, _ => new List<double>());
    var profileFolder = Directory.CreateTempSubdirectory("ravelo-bench-profile-").FullName;
    try
    {
        ChildRun.Start<DateTime>("first-frame", scenes[0], profileFolder);
        for (var round = 0; round < LaunchRounds; round++)
        {
            clearRuns.Add(ClearOnlyLaunch());
            foreach (var scene in scenes)
            {
                var (presented, started, _) = ChildRun.Start<DateTime>("first-frame", scene, profileFolder);
                sceneFirstFrames[scene].Add((presented - started).TotalMilliseconds);
            }
            clearRuns.Add(ClearOnlyLaunch());
        }
    }
    finally
    {
        Directory.Delete(profileFolder, true);
    }
    // The clear-only program's frame CPU and memory are those of its median launch.
    var (clear, clearFirstFrame) = clearRuns.OrderBy(r => r.FirstFrame).ElementAt(clearRuns.Count / 2);
    var firstFrames = sceneFirstFrames.ToDictionary(p => p.Key, p => Percentiles.Of(p.Value, 50));
    var (tour, _, errors) = ChildRun.Start<TourResult>("tour", TourChoice.Flag, string.Join(',', scenes));
    foreach (var visit in tour.Visits) visit.FirstFrame = firstFrames[visit.Scene];
    var missed = WindowReport.Print(tour, clear, clearFirstFrame, Console.Out);

    var frame = FrameBench.Run(warmupFrames: 2_000, measuredFrames: 20_000);
    Console.WriteLine($"Headless frame step, {FrameBench.Objects} objects, {FrameBench.Tweens} tweens, {FrameBench.Routines} routines, a raycast a frame: " +
                      $"{frame.MillisecondsPerFrame:0.0000} ms (goal < 0.25), {frame.BytesPerFrame:0.##} B a frame (goal 0)");
    if (frame.MillisecondsPerFrame >= 0.25) missed.Add($"headless frame step {frame.MillisecondsPerFrame:0.000} ms");
    if (frame.BytesPerFrame > 0) missed.Add($"headless frame step allocates {frame.BytesPerFrame:0.#} B a frame");
    var load = SceneFileBench.Run(warmupLoads: 20, measuredLoads: 100);
    Console.WriteLine($"Scene file of {SceneFileBench.Objects} objects ({load.FileBytes / 1024} KiB): built in {load.MillisecondsPerLoad:0.00} ms (goal < 20), first {load.FirstLoadMilliseconds:0.00} ms");
    if (load.MillisecondsPerLoad >= 20) missed.Add($"scene file build {load.MillisecondsPerLoad:0.0} ms");
    var nested = PrefabNestingBench.MillisecondsPerLoad(measuredLoads: 10);
    Console.WriteLine($"Scene of {PrefabNestingBench.Objects} objects from {PrefabNestingBench.Levels} nested prefab files, {PrefabNestingBench.InstancesPerLevel} instances a level: built in {nested:0.0} ms (goal < 100)");
    if (nested >= 100) missed.Add($"nested prefab scene build {nested:0.0} ms");
    return Verdict(missed, errors);
}

static (ClearOnlyFigures Figures, double FirstFrame) ClearOnlyLaunch()
{
    var (figures, started, _) = ChildRun.Start<ClearOnlyFigures>("clear-only");
    return (figures, (figures.PresentedAt - started).TotalMilliseconds);
}

static int CheckAllocations(IReadOnlyList<string> scenes)
{
    // Unpaced, the tour draws as fast as the driver can; a software GL driver with a thread a core draws it
    // fastest. The game holds it to fewer threads for its frame CPU, which the byte counts do not depend on.
    if (Environment.GetEnvironmentVariable(SoftwareRasterizer.ThreadsVariable) == null)
        Environment.SetEnvironmentVariable(SoftwareRasterizer.ThreadsVariable, Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture));
    var (tour, _, errors) = ChildRun.Start<TourResult>("tour", "--unpaced", TourChoice.Flag, string.Join(',', scenes));
    var missed = new List<string>();
    foreach (var visit in tour.Visits)
    {
        var gesture = visit.Dragged ? "the drag and drop" : "the press and release (nothing to drag there)";
        Console.WriteLine($"{visit.Scene}: {visit.SteadyAllocatedBytes} B in {visit.AllocatingSteadyFrames} steady frames, {visit.GestureAllocatedBytes} B in {gesture}, " +
                          $"{visit.AllocatedBytes} B in all {visit.Frames} ({visit.EventFrames} other frames began new work)");
        if (visit.AllocatingSteadyFrames > visit.Frames / AllocatingFramesShare)
            missed.Add($"{visit.Scene}: {visit.AllocatingSteadyFrames} of {visit.Frames} steady frames allocate ({visit.SteadyAllocatedBytes} B): something allocates frame after frame");
        if (visit.GestureAllocatedBytes != 0)
            missed.Add($"{visit.Scene}: {visit.GestureAllocatedBytes} B allocated in the frames of {gesture}");
    }
    return Verdict(missed, errors);
}

static int Verdict(List<string> missed, string errors)
{
    if (errors.Length > 0) Console.WriteLine("The game's warnings and errors:\n" + errors.TrimEnd());
    foreach (var miss in missed) Console.WriteLine("Goal missed: " + miss);
    Console.WriteLine(missed.Count == 0 ? "Every goal met." : $"{missed.Count} goals missed.");
    return missed.Count == 0 ? 0 : 1;
}

static int RunChild(string[] args)
{
    switch (args[0])
    {
        case "clear-only":
        {
            using var game = new ClearOnlyGame();
            game.Run();
            ChildRun.Report(new ClearOnlyFigures(game.PresentedAt, game.CpuPerFrame, game.ResidentBytes));
            return 0;
        }
        case "first-frame":
        {
            var probe = new FirstFrameProbe(args.Length > 3 ? args[3] : null);
            GameLaunch.Run(args[1], probe, unpaced: false, launchProfileFolder: args[2]);
            ChildRun.Report(probe.PresentedAt);
            return 0;
        }
        case "tour":
        {
            var registry = GameLaunch.Registry();
            var tour = new SceneTour(TourChoice.Read(args, registry)!, timed: !args.Contains("--unpaced"));
            GameLaunch.Run(registry[0], tour, unpaced: args.Contains("--unpaced"), tour.Attach);
            ChildRun.Report(tour.Result);
            return 0;
        }
        default:
            Console.Error.WriteLine($"Unknown benchmark part '{args[0]}'.");
            return 2;
    }
}

static int UnderXvfb(string[] args)
{
    var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
    foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x720x24", Environment.ProcessPath! }) start.ArgumentList.Add(arg);
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(ChildRun).Assembly.Location);
    foreach (var arg in args) start.ArgumentList.Add(arg);
    using var process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run could not be started.");
    process.WaitForExit();
    return process.ExitCode;
}

partial class Program
{
    /// <summary>Allocating steady frames a tour allows before it calls it frame after frame: one in this many.</summary>
    private const int AllocatingFramesShare = 60;

    /// <summary>Rounds of launches whose median is each first-frame figure.</summary>
    private const int LaunchRounds = 5;
}
