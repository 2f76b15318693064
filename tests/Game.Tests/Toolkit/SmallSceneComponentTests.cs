/*
 * Runs three small scene components against a headless engine: flowers that outlive a scene load,
 * a button that opens a store address, and a hold gate in front of that button. xUnit creates the
 * class anew for every test case, so each case has its own host, which Dispose shuts down. The
 * address and gate tests register a RecordingShell as the platform shell before they press
 * anything, then read what was opened from it.
 */
using Ravelo.Engine;

namespace Game.Tests.Toolkit;

public sealed class SmallSceneComponentTests : IDisposable
{
    /// <summary>
    /// Both scenes call the same factory, so loading "Second" brings a fresh set of flowers to
    /// compete with the set kept from "First".
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Start(file => new EngineOptions
    {
        PreferencesFile = file,
        SceneRegistry = ["First", "Second"],
        SceneSource = new CodeSceneSource()
            .Add("First", () => [NewFlowers()])
            .Add("Second", () => [NewFlowers()]),
    });

    public void Dispose() => _host.Dispose();

    private static SceneObject NewFlowers()
    {
        var root = SceneObject.CreateDetached("Flowers");
        root.Tag = "Respawn";
        var effects = new List<ParticleEffect>();
        for (var i = 0; i < 2; i++)
        {
            var effectObject = SceneObject.CreateDetached("Flower" + i);
            effectObject.SetParent(root, false);
            effects.Add(effectObject.AddComponent<ParticleEffect>());
        }
        root.AddComponent<FlowerParticle>().FlowerP = effects.ToArray();
        return root;
    }

    [Fact]
    public void FirstFlowersSurviveLoadsAndLaterCopiesRemoveThemselves()
    {
        Scenes.Load("First");
        _host.StepFrames();
        var first = World.FindComponent<FlowerParticle>()!;
        Assert.All(first.FlowerP, e => Assert.False(e.Owner.ActiveSelf));

        Scenes.Load("Second");
        _host.StepFrames();

        // Single fails if both copies remain or none does; Same also fails if the newcomer
        // replaced the first.
        Assert.Same(first, Assert.Single(World.FindComponents<FlowerParticle>()));
        first.PlayFlowerParticle();
        Assert.All(first.FlowerP, e => Assert.True(e.Owner.ActiveSelf && e.IsPlaying));
    }

    [Theory]
    [InlineData("https://play.google.com/store/apps/developer?id=Ravelo+Games", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void MoreGamesOpensOnlyWebAddresses(string address, bool opened)
    {
        var shell = new RecordingShell();
        _host.Runtime.SetService<IPlatformShell>(shell);
        var moreGames = new SceneObject("MoreGames").AddComponent<MoreGamesManager>();
        moreGames.StoreAddress = address;

        moreGames.MoreBtnClickFun();

        Assert.Equal(opened ? new[] { address } : [], shell.Opened.Select(u => u.OriginalString));
    }

    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(1.9f, 0)]
    [InlineData(2.1f, 1)]
    [InlineData(5f, 1)]
    public void The_way_out_opens_only_after_a_two_second_hold_and_once_per_hold(float heldSeconds, int opened)
    {
        var shell = new RecordingShell();
        _host.Runtime.SetService<IPlatformShell>(shell);
        var finger = new Finger(_host);
        var button = Finger.Target("MoreGames", 0, 0);
        var moreGames = button.AddComponent<MoreGamesManager>();
        var gate = button.AddComponent<GrownUpGate>();
        var ring = new SceneObject("Ring", button).AddComponent<Image>();
        gate.Ring = ring;
        // The gate reaches the button's handler by method name, so nameof keeps the link intact
        // through a rename.
        gate.OnHeld.AddPersistentListener(button, nameof(MoreGamesManager.MoreBtnClickFun));
        World.Attach(button);
        _host.StepFrames();

        // While the gate is still closed the ring shows the share of two seconds held, so 1.9 s
        // gives 0.95. Past two seconds it is expected to be empty again, as after a release.
        finger.Hold(0, 0, heldSeconds, () => Assert.Equal(heldSeconds < 2 ? Math.Min(1f, heldSeconds / 2) : 0f, ring.FillAmount, 0.05f));

        Assert.Equal(opened, shell.Opened.Count);
        Assert.Equal(0f, ring.FillAmount);
    }
}
