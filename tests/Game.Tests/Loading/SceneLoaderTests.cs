/*
 * Tests SceneLoader against a headless engine with two small scenes, and NullSceneLoader beside
 * it. Loads are only requested by the call and take effect as frames are stepped, so each check on
 * the world follows StepFrames. Each scene holds one marker object, "Title" or "Bowl", whose
 * presence tells whether that scene is loaded.
 */
using Nimbrel.LoadingScreen.Api;
using Ravelo.Engine;

namespace Game.Tests.Loading;

public class SceneLoaderTests : IDisposable
{
    /// <summary>
    /// The order in SceneRegistry sets the scene index: "Home" is 0 and "Kitchen" is 1.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Start(file => new EngineOptions
    {
        PreferencesFile = file,
        SceneRegistry = ["Home", "Kitchen"],
        SceneSource = new CodeSceneSource()
            .Add("Home", () => [SceneObject.CreateDetached("Title")])
            .Add("Kitchen", () => [SceneObject.CreateDetached("Bowl")]),
    });

    private readonly SceneLoader _loader = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Loads_in_the_next_scene_load_phase_single_or_additive_and_reports_the_active_scene()
    {
        _loader.LoadScene("Kitchen", LoadMode.Single);
        _host.StepFrames();
        Assert.Equal("Kitchen", _loader.LoadedLevelName());
        Assert.Equal(1, _loader.LoadedLevelIndex());
        Assert.Equal(1, _loader.LevelCount());

        _loader.LoadScene(0, LoadMode.Additive);
        _host.StepFrames();

        // The additive load keeps "Kitchen", so the count goes from 1 to 2 and both markers are
        // present.
        Assert.Equal(2, _loader.LevelCount());
        Assert.NotNull(World.Find("Title"));
        Assert.NotNull(World.Find("Bowl"));
    }

    [Fact]
    public void An_unknown_mode_loads_nothing_but_loads_additively_in_the_background()
    {
        _loader.LoadScene("Kitchen", LoadMode.Single);

        // A mode outside the enum is ignored by LoadScene, while LoadSceneAsync below treats the
        // same value as additive.
        _loader.LoadScene("Home", (LoadMode)7);
        _host.StepFrames();
        Assert.Null(World.Find("Title"));

        SceneLoad? load = _loader.LoadSceneAsync("Home", (LoadMode)7);
        _host.StepFrames(SceneLoadFrames);

        Assert.True(load!.IsDone);
        Assert.True(load.Additive);
        Assert.Equal(2, _loader.LevelCount());
        // An additive load does not change the active scene, so the name is still that of the
        // first load.
        Assert.Equal("Kitchen", _loader.LoadedLevelName());
    }

    [Fact]
    public void A_single_background_load_replaces_the_loaded_scenes()
    {
        SceneLoad? load = _loader.LoadSceneAsync(1, LoadMode.Single);
        // The handle is returned before the load has run; reading the new scene now would be too
        // early.
        Assert.False(load!.IsDone);

        _host.StepFrames(SceneLoadFrames);

        Assert.True(load.IsDone);
        Assert.Equal("Kitchen", _loader.LoadedLevelName());
        Assert.Equal(1, _loader.LevelCount());
    }

    [Fact]
    public void The_null_scene_loader_loads_nothing_and_hands_out_handles_tied_to_no_load()
    {
        var loader = new NullSceneLoader();

        loader.LoadScene("Kitchen", LoadMode.Single);
        SceneLoad? load = loader.LoadSceneAsync("Kitchen", LoadMode.Single);
        _host.StepFrames(SceneLoadFrames);

        Assert.Equal("NullSceneLoader", loader.LoadedLevelName());
        Assert.Equal(0, loader.LoadedLevelIndex());
        Assert.Equal(0, loader.LevelCount());
        // The handle is neither null nor left pending, so code that waits for IsDone does not hang
        // with the null loader.
        Assert.True(load!.IsDone);
        Assert.Null(World.Find("Bowl"));
    }

    /// <summary>
    /// Frames given to a background load to finish, which can need more than the single step used
    /// for a direct load.
    /// </summary>
    private const int SceneLoadFrames = 5;
}
