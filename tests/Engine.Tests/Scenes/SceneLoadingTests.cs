using Ravelo.Engine;

namespace Engine.Tests.Loading;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start(file => new EngineOptions
    {
        PreferencesFile = file,
        SceneRegistry = ["Home", "Menu", "Pizza"],
        SceneSource = new CodeSceneSource()
            .Add("Home", () => [SceneObject.CreateDetached("Title")])
            .Add("Menu", () => [SceneObject.CreateDetached("Buttons"), SceneObject.CreateDetached("Banner")])
            .Add("Pizza", () => [SceneObject.CreateDetached("Dough")]),
    });

    public void Dispose() => _host.Dispose();

    private static string[] Names() => World.AllObjects().Select(o => o.Name).ToArray();

    [Fact]
    public void ScenesLoadByNameOrIndexInRegistryOrder()
    {
        Assert.Equal(3, Scenes.SceneCount);
        Assert.Equal(new[] { "Home", "Menu", "Pizza" }, Scenes.Registry);
        Assert.True(Scenes.Load(1));
        Assert.Equal(("Menu", 1), (Scenes.ActiveSceneName, Scenes.ActiveSceneIndex));
        Assert.Equal(new[] { "Buttons", "Banner" }, Names());
        Assert.True(Scenes.Load("Pizza"));
        Assert.Equal(new[] { "Dough" }, Names());
    }

    [Fact]
    public void AdditiveLoadsJoinAndSingleLoadsReplaceAllButKeptObjects()
    {
        var kept = new SceneObject("Music");
        kept.KeepAcrossLoads();
        new SceneObject("Leftover");
        Scenes.Load("Home");
        Scenes.Load("Menu", additive: true);
        Assert.Equal(2, Scenes.LoadedSceneCount);
        Assert.Equal(new[] { "Title", "Buttons", "Banner", "Music" }, Names());
        Scenes.Load("Pizza");
        Assert.Equal(new[] { "Dough", "Music" }, Names());
        Assert.Equal((1, false), (Scenes.LoadedSceneCount, kept.IsDestroyed));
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
            seen.Add((MathF.Round(load.Progress, 2), load.IsDone, Scenes.ActiveSceneName));
            _host.StepFrames();
        }
        Assert.Equal(new[] { (0f, false, "Untitled"), (0.3f, false, "Untitled"), (0.6f, false, "Untitled"), (1f, true, "Menu") }, seen);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData("Kitchen")]
    [InlineData("../Home")]
    [InlineData("")]
    public void AnUnknownSceneIsLoggedAndNothingIsLoaded(string name)
    {
        Scenes.Load("Home");
        Assert.False(Scenes.Load(name));
        Assert.Null(Scenes.LoadAsync(name));
        Assert.False(Scenes.Load(7));
        Assert.Equal("Home", Scenes.ActiveSceneName);
        Assert.Equal(new[] { "Title" }, Names());
        Assert.True(_host.Logged($"Scene '{name}' is not in the scene registry"));
        Assert.True(_host.Logged("Scene index 7 is outside the scene registry"));
    }
}
