/*
 * Checks how ExitPanel answers the back key, outlives a scene change and quits the game. The host
 * registers two scenes that each build their own panel, so loading the second puts a duplicate
 * beside the survivor. Tests load a scene, step a frame for it to take effect, and then find the
 * panel in the world.
 */
using Ravelo.Engine;

namespace Game.Tests.Toolkit;

public sealed class ExitPanelTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start(file => new EngineOptions
    {
        PreferencesFile = file,
        SceneRegistry = ["First", "Second"],
        SceneSource = new CodeSceneSource()
            .Add("First", () => [NewExitPanel()])
            .Add("Second", () => [NewExitPanel()]),
    });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The tree is built detached because the scene source hands over its roots on loading. Panel
    /// and BlockPanel are assigned before the root enters the world, and the block starts hidden so
    /// that showing it can be observed.
    /// </summary>
    private static SceneObject NewExitPanel()
    {
        var root = SceneObject.CreateDetached("ExitPanel");
        root.Tag = "GameController";
        var panel = SceneObject.CreateDetached("Panel");
        panel.SetParent(root, false);
        panel.AddComponent<Animator>();
        var block = SceneObject.CreateDetached("Block");
        block.SetParent(root, false);
        block.SetActive(false);
        var exit = root.AddComponent<ExitPanel>();
        exit.Panel = panel;
        exit.BlockPanel = block;
        return root;
    }

    private void PressBack()
    {
        _host.BackKey.Press();
        _host.StepFrames();
    }

    [Fact]
    public void BackKeyShowsThePanelOnceUntilItIsClosed()
    {
        Scenes.Load("First");
        _host.StepFrames();
        var exit = World.FindComponent<ExitPanel>()!;

        PressBack();
        Assert.True(exit.isPanelIn && exit.BlockPanel.ActiveSelf);

        exit.ClosePanel();
        // Closing resets the flag and the block at once, with no frame stepped, which is what lets
        // the next back press open the panel again.
        Assert.False(exit.isPanelIn || exit.BlockPanel.ActiveSelf);
        PressBack();
        Assert.True(exit.isPanelIn && exit.BlockPanel.ActiveSelf);
    }

    [Fact]
    public void ALaterSceneKeepsTheFirstPanelAndItsState()
    {
        Scenes.Load("First");
        _host.StepFrames();
        var first = World.FindComponent<ExitPanel>()!;
        PressBack();

        Scenes.Load("Second");
        _host.StepFrames();

        // Second brought a panel of its own, so a single result that is the same object means the
        // newcomer went and the open state was kept.
        Assert.Same(first, Assert.Single(World.FindComponents<ExitPanel>()));
        Assert.True(first.isPanelIn);
    }

    [Fact]
    public void ConfirmingLeavesTheGameOnceItsClickHasBeenHeard()
    {
        var shell = new RecordingShell();
        // The recording shell stands in for the platform, so a quit request is noted and the test
        // process is not ended.
        _host.Runtime.SetService<IPlatformShell>(shell);
        Scenes.Load("First");
        _host.StepFrames();

        World.FindComponent<ExitPanel>()!.ExitApplication();
        _host.RunSeconds(0.2f);
        // The quit is delayed: not yet asked for after 0.2 seconds, but asked for by 0.4.
        Assert.False(shell.QuitRequested);

        _host.RunSeconds(0.2f);
        Assert.True(shell.QuitRequested);
    }
}
