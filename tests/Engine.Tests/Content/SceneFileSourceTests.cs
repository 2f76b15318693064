/*
 * Checks that scenes, prefabs and the scene registry are loaded from files, and that bad files or
 * names are refused. The constructor writes a registry of three scenes, builds a SceneFileSource
 * from it and starts a host on that source; the tests then go through the static Scenes, Resources
 * and World. Home is good, Broken holds an unknown component type and Gone is registered without a
 * file. Problems are logged as file, JSON path and message.
 */
using Ravelo.Engine;

namespace Engine.Tests.Content;

public sealed class SceneFileSourceTests : IDisposable
{
    private readonly ContentFixture _content = new();
    private readonly HeadlessHost _host;

    public SceneFileSourceTests()
    {
        // The registry must be on disk before FromRegistryFile, which reads it to fill Registry.
        // It alone decides which scene names can be opened.
        File.WriteAllText(Path.Combine(_content.Folder, "scenes", SceneRegistryFile.FileName), """{ "format": 1, "scenes": ["Home", "Broken", "Gone"] }""");
        _content.Scene("Home", """{ "format": 1, "objects": [{ "name": "Title", "components": [{ "type": "Marker", "fields": { "Note": "hi" } }] }] }""");
        _content.Scene("Broken", """{ "format": 1, "objects": [{ "name": "Half" }, { "components": [{ "type": "Nope" }] }] }""");
        _content.Prefab("Singleton/Board", """{ "format": 1, "root": { "name": "Board", "components": [{ "type": "Marker" }] } }""");
        var scenes = SceneFileSource.FromRegistryFile(_content.Library);
        _host = HeadlessHost.Start(file => new EngineOptions
        {
            PreferencesFile = file,
            SceneRegistry = scenes.Registry,
            SceneSource = scenes,
            PrefabSource = new PrefabFileSource(_content.Library),
        });
    }

    public void Dispose()
    {
        // The host goes first, as it holds a source that reads from the folder deleted next.
        _host.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void ARegisteredSceneIsBuiltFromItsFile()
    {
        Assert.Equal(new[] { "Home", "Broken", "Gone" }, Scenes.Registry);
        Assert.True(Scenes.Load("Home"));
        // Load only reports whether the scene could be built; the frame lets the change take place
        // before the world is searched.
        _host.StepFrames();
        Assert.Equal("hi", World.Find("Title")!.GetComponent<Marker>()!.Note);
    }

    [Fact]
    public void ABrokenOrMissingSceneFileIsLoggedAndLoadsNothing()
    {
        Scenes.Load("Home");
        Assert.False(Scenes.Load("Broken"));
        Assert.False(Scenes.Load("Gone"));
        _host.StepFrames();
        Assert.Equal("Home", Scenes.ActiveSceneName);
        Assert.NotNull(World.Find("Title"));
        // Half is a valid object in the broken file. It must not appear, because one fault refuses
        // the whole scene and Home stays as it was.
        Assert.Null(World.Find("Half"));
        Assert.True(_host.Logged("Broken.json: $.objects[1].components[0].type: no component type 'Nope'"));
        Assert.True(_host.Logged("Gone.json: $: cannot be read"));
    }

    [Theory]
    [InlineData("../scenes/Home")]
    [InlineData("Singleton/../Singleton/Board")]
    [InlineData("/etc/passwd")]
    [InlineData("Singleton\\Board")]
    [InlineData("Singleton//Board")]
    [InlineData("")]
    [InlineData("Singleton/Missing")]
    public void ResourcesRefuseBadOrUnknownPaths(string path) => Assert.Null(Resources.Load(path));

    [Fact]
    public void ResourcesGiveADetachedTemplateInstanceEachTime()
    {
        var first = Resources.Load("Singleton/Board")!;
        var second = Resources.Load("Singleton/Board")!;
        Assert.NotSame(first, second);
        // The instance belongs to no scene until World.Attach puts it in one, and only then does
        // World.Find see it.
        Assert.Null(first.Scene);
        Assert.NotNull(first.GetComponent<Marker>());
        World.Attach(first);
        Assert.Same(first, World.Find("Board"));
    }

    [Theory]
    [InlineData("""{ "format": 1, "scenes": ["Home", "../etc"] }""", "registry.json: $.scenes[1]: expected a scene name")]
    [InlineData("""{ "format": 1, "scenes": ["Home", "Home"] }""", "registry.json: $.scenes[1]: scene 'Home' is listed twice")]
    [InlineData("""{ "format": 1 }""", "registry.json: $.scenes: the registry needs")]
    [InlineData("""{ "format": 1, "scenes": ["Home"], "development": ["Home"] }""", "registry.json: $.development[0]: scene 'Home' is listed twice")]
    [InlineData("""{ "format": 1, "scenes": ["Home"], "development": "Demo" }""", "registry.json: $.development: \"development\" is an array")]
    public void ABadRegistryIsRefused(string json, string expected)
    {
        // Replaces the good registry and reads it directly, so the host started in the constructor
        // plays no part. The fourth row shows that a name may not stand in both lists.
        File.WriteAllText(Path.Combine(_content.Folder, "scenes", SceneRegistryFile.FileName), json);
        var read = SceneRegistryFile.Read(_content.Library.ScenesFolder);
        Assert.Null(read.Value);
        // A problem's text starts with file and path, so comparing the start checks the place as
        // well as the message.
        Assert.Contains(read.Problems, p => p.ToString().StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void ADevelopmentSceneOpensByNameButIsNoPartOfTheGamesList()
    {
        File.WriteAllText(Path.Combine(_content.Folder, "scenes", SceneRegistryFile.FileName), """{ "format": 1, "scenes": ["Home"], "development": ["Preview"] }""");
        _content.Scene("Home", """{ "format": 1, "objects": [{ "name": "Title" }] }""");
        _content.Scene("Preview", """{ "format": 1, "objects": [{ "name": "Shown" }] }""");
        // The source has to be built again, since the one from the constructor holds the old
        // registry.
        var scenes = SceneFileSource.FromRegistryFile(_content.Library);
        // A second host starts while the first still runs, and the static Scenes and World now
        // answer for it. The using ends it before Dispose ends the first.
        using var host = HeadlessHost.Start(file => new EngineOptions
        {
            PreferencesFile = file, SceneRegistry = scenes.Registry, DevelopmentScenes = scenes.Development, SceneSource = scenes,
        });

        Assert.True(Scenes.Load("Preview"));
        host.StepFrames();

        Assert.NotNull(World.Find("Shown"));
        Assert.Equal(["Home"], Scenes.Registry);
        // The index is a position in Registry, which development scenes are not part of, so it is
        // -1 although the scene is open.
        Assert.Equal(-1, Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void ASourceReadsNoFileForANameOutsideItsRegistry()
    {
        // The file exists, so only the check against the registered names can make Build return
        // null.
        _content.Scene("Secret", """{ "format": 1, "objects": [{ "name": "Hidden" }] }""");
        var source = new SceneFileSource(_content.Library, ["Home"]);
        Assert.Null(source.Build("Secret"));
        // This path would lead to the file of the registered scene Home, but names are compared as
        // written, so it is refused.
        Assert.Null(source.Build("../scenes/Home"));
        Assert.True(_host.Logged("Scene 'Secret' is not a registered scene name"));
    }
}
