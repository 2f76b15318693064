using Engine.Bench;

// Measures the engine's frame step (no drawing), the building of a scene file and of nested prefab instances, and prints
// the figures with their goals. Run with: dotnet run -c Release --project bench/Engine.Bench
var frame = FrameBench.Run(warmupFrames: 2_000, measuredFrames: 20_000);
Console.WriteLine($"Frame step, {FrameBench.Objects} objects, {FrameBench.Tweens} tweens with update notices, {FrameBench.Routines} routines, a pointer raycast a frame:");
Console.WriteLine($"  {frame.MillisecondsPerFrame:0.0000} ms a frame (goal under 0.25 ms), {frame.BytesPerFrame:0.##} bytes allocated a steady frame (goal 0)");

var load = SceneFileBench.Run(warmupLoads: 20, measuredLoads: 100);
Console.WriteLine($"Scene file of {SceneFileBench.Objects} objects ({load.FileBytes / 1024} KiB):");
Console.WriteLine($"  built in {load.MillisecondsPerLoad:0.00} ms (goal under 20 ms), first build {load.FirstLoadMilliseconds:0.00} ms");

var nested = PrefabNestingBench.MillisecondsPerLoad(measuredLoads: 10);
Console.WriteLine($"Scene of {PrefabNestingBench.Objects} objects from {PrefabNestingBench.Levels} nested prefab files, {PrefabNestingBench.InstancesPerLevel} instances a level:");
Console.WriteLine($"  built in {nested:0.0} ms (goal under 100 ms)");
