/*
 * Checks how scenes are asked for, built and swapped while frames run. The host gets a registry of
 * five names and a source that builds each scene from code as detached top-level objects. A
 * request only takes effect in a later phase of a frame, so the tests ask, step the host, and then
 * read the active scene and the objects in the world. Asker and Seeker observe the same process
 * from inside a scene, noting what a component can see at the moment of asking or of hearing a
 * notice.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Engine.Tests.Loading;

public sealed class SceneLoadingTests : IDisposable
{
    /// <summary>
    /// The order of SceneRegistry gives each scene its index, so "Menu" is 1 and the last valid
    /// index is 4. The builders run at each load and return new objects.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Start(file => new EngineOptions
    {
        PreferencesFile = file,
        SceneRegistry = ["Home", "Menu", "Pizza", "Counter", "Pair"],
        SceneSource = new CodeSceneSource()
            .Add("Home", () => [SceneObject.CreateDetached("Title")])
            .Add("Menu", () => [SceneObject.CreateDetached("Buttons"), SceneObject.CreateDetached("Banner")])
            .Add("Pizza", () => [SceneObject.CreateDetached("Dough")])
            .Add("Counter", () => [AskerObject()])
            .Add("Pair", () => [SeekerObject(), SceneObject.CreateDetached("Sought")]),
    });

    public void Dispose() => _host.Dispose();

    private static string[] Names() => World.AllObjects().Select(o => o.Name).ToArray();

    /// <summary>Asks for a scene from the place it is told to, and notes what it sees on the line after asking.</summary>
    private sealed class Asker : Component, IPressReceiver
    {
        /// <summary>
        /// Set by the test after the component is added and before the next frame, because
        /// OnStarted reads it to decide whether to schedule the call.
        /// </summary>
        public AskFrom From;
        /// <summary>
        /// Null until Ask has run, which is how the test's loop knows when to stop.
        /// </summary>
        public (bool Destroyed, string Scene)? SeenAfterAsking { get; private set; }

        protected internal override void OnStarted()
        {
            if (From == AskFrom.DelayedCall) CallLater(nameof(Ask), 0.5f);
        }

        protected internal override void OnFrame()
        {
            if (From == AskFrom.FrameNotice) Ask();
        }

        public void OnPress(PointerEvent pointer) => Ask();

        public void Ask()
        {
            Scenes.Load("Pizza");
            // Read straight after the request: the component must still be alive and its own scene
            // still active, since the swap waits for the scene load phase.
            SeenAfterAsking = (IsDestroyed, Scenes.ActiveSceneName);
        }
    }

    public enum AskFrom { FrameNotice, Press, DelayedCall }

    /// <summary>
    /// The image and the 400 by 400 rectangle give the simulated press something to hit. The Asker
    /// component is added later by the test, which has to choose its From.
    /// </summary>
    private static SceneObject AskerObject()
    {
        var obj = SceneObject.CreateDetached("Asker");
        obj.AddComponent<Image>();
        obj.AddComponent<UiRect>().Size = new Vector2(400f, 400f);
        return obj;
    }

    /// <summary>Looks for the object of a later top-level object of its scene in each notice it hears.</summary>
    private sealed class Seeker : Component
    {
        public List<string> Found { get; } = new();

        /// <summary>
        /// "Sought" comes after the seeker in the "Pair" scene, so finding it this early means that
        /// all top-level objects were placed before notices began.
        /// </summary>
        protected internal override void OnCreated() => Look("created");
        protected internal override void OnEnabled() => Look("enabled");
        protected internal override void OnStarted() => Look("started");

        private void Look(string notice) => Found.Add($"{notice}: {World.Find("Sought")?.Name ?? "nothing"}");
    }

    private static SceneObject SeekerObject()
    {
        var obj = SceneObject.CreateDetached("Seeker");
        obj.AddComponent<Seeker>();
        return obj;
    }

    /// <summary>
    /// Requires the request to be accepted, then runs the one frame that puts the scene in place.
    /// </summary>
    private void Load(string name, bool additive = false)
    {
        Assert.True(Scenes.Load(name, additive));
        _host.StepFrames();
    }

    [Fact]
    public void ScenesLoadByNameOrIndexInRegistryOrder()
    {
        Assert.Equal(5, Scenes.SceneCount);
        Assert.Equal(new[] { "Home", "Menu", "Pizza", "Counter", "Pair" }, Scenes.Registry);
        Assert.True(Scenes.Load(1));
        _host.StepFrames();
        Assert.Equal(("Menu", 1), (Scenes.ActiveSceneName, Scenes.ActiveSceneIndex));
        Assert.Equal(new[] { "Buttons", "Banner" }, Names());
        Load("Pizza");
        Assert.Equal(new[] { "Dough" }, Names());
    }

    [Fact]
    public void AdditiveLoadsJoinAndSingleLoadsReplaceAllButKeptObjects()
    {
        var kept = new SceneObject("Music");
        kept.KeepAcrossLoads();
        new SceneObject("Leftover");
        // Both requests fall in the same frame and are carried out in order: "Home" replaces what
        // was there, "Leftover" included, and "Menu" joins it. The kept object is listed after the
        // scenes' objects although it was made first.
        Scenes.Load("Home");
        Scenes.Load("Menu", additive: true);
        _host.StepFrames();
        Assert.Equal(2, Scenes.LoadedSceneCount);
        Assert.Equal(new[] { "Title", "Buttons", "Banner", "Music" }, Names());
        Load("Pizza");
        Assert.Equal(new[] { "Dough", "Music" }, Names());
        Assert.Equal((1, false), (Scenes.LoadedSceneCount, kept.IsDestroyed));
    }

    [Theory]
    [InlineData(AskFrom.FrameNotice)]
    [InlineData(AskFrom.Press)]
    [InlineData(AskFrom.DelayedCall)]
    public void ASceneAskedForByAComponentReplacesItsSceneInTheSceneLoadPhaseOfThatFrame(AskFrom from)
    {
        var camera = new SceneObject(Camera.MainName);
        camera.AddComponent<Camera>();
        // Without this, loading "Counter" would destroy the camera that the press is aimed
        // through.
        camera.KeepAcrossLoads();
        Load("Counter");
        var asker = World.Find("Asker")!.AddComponent<Asker>();
        asker.From = from;
        if (from == AskFrom.Press)
        {
            var centre = camera.GetComponent<Camera>()!.WorldToScreen(Vector3.Zero);
            _host.Pointer.Press(new Vector2(centre.X, centre.Y));
            _host.Pointer.Release();
        }
        // The delayed call needs several frames, the other two ways fewer. The loop ends with the
        // very frame in which the request was made, so the asserts below prove that the swap
        // happened in that same frame.
        for (var frame = 0; frame < 60 && asker.SeenAfterAsking == null; frame++) _host.StepFrames();

        Assert.Equal((false, "Counter"), asker.SeenAfterAsking);
        Assert.Equal(("Pizza", true), (Scenes.ActiveSceneName, asker.IsDestroyed));
    }

    [Fact]
    public void EveryTopLevelObjectOfASceneIsThereBeforeAnyOfItsComponentsHearsANotice()
    {
        Load("Pair");
        // The scene is put in place after the first frame's starts have run, so the started notice
        // needs a second frame.
        _host.StepFrames();
        Assert.Equal(new[] { "created: Sought", "enabled: Sought", "started: Sought" }, World.FindComponent<Seeker>()!.Found);
    }

    [Fact]
    public void AnAsyncLoadReportsProgressAndCompletesOverFrames()
    {
        var load = Scenes.LoadAsync("Menu")!;
        var seen = new List<(float, bool, string)>();
        var completions = 0;
        load.Completed += _ => completions++;
        for (var i = 0; i < SceneLoad.FramesToBuild + 1; i++)
        {
            // Sampled before each step, so the first entry shows the load as asked for. The four
            // expected entries make FramesToBuild 3, and the step after the last sample shows that
            // completion is not announced again.
            seen.Add((MathF.Round(load.Progress, 2), load.IsDone, Scenes.ActiveSceneName));
            _host.StepFrames();
        }
        Assert.Equal(new[] { (0f, false, "Untitled"), (0.3f, false, "Untitled"), (0.6f, false, "Untitled"), (1f, true, "Menu") }, seen);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Names are matched against the registry rather than resolved as paths, so "../Home" fails
    /// although "Home" exists. A refused request returns false or null at once and leaves the
    /// current scene alone.
    /// </summary>
    [Theory]
    [InlineData("Kitchen")]
    [InlineData("../Home")]
    [InlineData("")]
    public void AnUnknownSceneIsLoggedAndNothingIsLoaded(string name)
    {
        Load("Home");
        Assert.False(Scenes.Load(name));
        Assert.Null(Scenes.LoadAsync(name));
        Assert.False(Scenes.Load(7));
        _host.StepFrames();
        Assert.Equal("Home", Scenes.ActiveSceneName);
        Assert.Equal(new[] { "Title" }, Names());
        Assert.True(_host.Logged($"Scene '{name}' is not in the scene registry"));
        Assert.True(_host.Logged("Scene index 7 is outside the scene registry"));
    }
}
