/*
 * Checks how OperationInvoker.Invoke reaches operations by name: it calls the matching components
 * of one object, passes the argument on and returns how many it called. Probe writes what it
 * receives to Heard, and the host's log shows the line for a name nobody answers.
 */
using Engine.Tests.Support;
using Ravelo.Engine;

namespace Engine.Tests.Tweens;

public sealed class OperationTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Declares no operation, so two probes plus this one must still count as 2.
    /// </summary>
    private sealed class Silent : Component;

    [Fact]
    public void EveryComponentWithTheOperationIsCalledWithTheArgument()
    {
        var obj = new SceneObject("o");
        var (first, second) = (obj.AddComponent<Probe>(), obj.AddComponent<Probe>());
        obj.AddComponent<Silent>();
        Assert.Equal(2, OperationInvoker.Invoke(obj, "Count", 4));
        Assert.Equal(2, OperationInvoker.Invoke(obj, "Value", 2));
        Assert.Equal(2, OperationInvoker.Invoke(obj, "Ping"));
        Assert.Equal(new[] { "enabled", "Count 4", "Value 2", "Ping" }, first.Heard);
        Assert.Equal(first.Heard, second.Heard);
    }

    [Fact]
    public void AMissingOperationLogsALine()
    {
        var obj = new SceneObject("pot");
        obj.AddComponent<Silent>();
        Assert.Equal(0, OperationInvoker.Invoke(obj, "Stir"));
        Assert.True(_host.Logged("No component on 'pot' has an operation 'Stir'"));
    }
}
