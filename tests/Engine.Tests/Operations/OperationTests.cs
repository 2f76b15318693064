/*
 * Checks how an operation is called by name on the components of a scene object, and which
 * overload the argument selects. OperationInvoker.Invoke returns the number of components it
 * reached, and the components write down the calls they get, so the tests can compare both. Silent
 * has no operation to call, while Overloads has several methods to choose from. The last test
 * measures what a tween's notice to a named method allocates.
 */
using Engine.Tests.Support;
using Ravelo.Engine;

namespace Engine.Tests.Operations;

public sealed class OperationTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Has no operations, so it must add nothing to the count and, alone on an object, lead to the
    /// logged miss.
    /// </summary>
    private sealed class Silent : Component;

    /// <summary>Overloads of one name, each saying which one was called.</summary>
    private sealed class Overloads : Component
    {
        public readonly List<string> Heard = new();
        public void Show() => Heard.Add("Show()");
        public void Show(string? text) => Heard.Add($"Show(string {text ?? "null"})");
        public void Show(int n) => Heard.Add($"Show(int {n})");
        public void Show(float f) => Heard.Add($"Show(float {f})");
        public void Only(SceneObject? obj) => Heard.Add($"Only({obj?.Name ?? "null"})");
        public void Level(float f) => Heard.Add($"Level({f})");
        public void Hold(Component? component) => Heard.Add("Hold");
    }

    [Fact]
    public void EveryComponentWithTheOperationIsCalledWithTheArgument()
    {
        var obj = new SceneObject("o");
        var (first, second) = (obj.AddComponent<Probe>(), obj.AddComponent<Probe>());
        obj.AddComponent<Silent>();
        Assert.Equal(2, OperationInvoker.Invoke(obj, "Count", 4));
        Assert.Equal(2, OperationInvoker.Invoke(obj, "Value", 2));
        Assert.Equal(2, OperationInvoker.Invoke(obj, "Ping"));
        // The list starts with "enabled" because adding a component to an active object enables it
        // at once.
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

    /// <summary>
    /// Each row carries the whole call as a delegate, since the choice depends on the type argument
    /// as well as the value: a null typed as object reaches Show's string parameter, while a null
    /// typed as SceneObject does not reach Hold's Component parameter.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, int>, string> Choices => new()
    {
        // A call without an argument takes the overload without parameters, even where one takes a text.
        { "no argument", obj => OperationInvoker.Invoke(obj, "Show"), "Show()" },
        // Only a method of one reference parameter: it gets null rather than nothing being called.
        { "no argument, one reference parameter", obj => OperationInvoker.Invoke(obj, "Only"), "Only(null)" },
        // The argument's own type comes first, then a wider number.
        { "an int", obj => OperationInvoker.Invoke(obj, "Show", 3), "Show(int 3)" },
        { "a float", obj => OperationInvoker.Invoke(obj, "Show", 2.5f), "Show(float 2.5)" },
        { "a text", obj => OperationInvoker.Invoke(obj, "Show", "hi"), "Show(string hi)" },
        { "an int for a float", obj => OperationInvoker.Invoke(obj, "Level", 2), "Level(2)" },
        // A boxed constant from scene data is chosen by the value's own type.
        { "a boxed int", obj => OperationInvoker.Invoke<object?>(obj, "Show", 7), "Show(int 7)" },
        { "a boxed int for a float", obj => OperationInvoker.Invoke<object?>(obj, "Level", 4), "Level(4)" },
        // Null fits a reference parameter, and only one its static type can be.
        { "a null object", obj => OperationInvoker.Invoke<object?>(obj, "Show", null), "Show(string null)" },
        { "a null scene object", obj => OperationInvoker.Invoke<SceneObject?>(obj, "Only", null), "Only(null)" },
        // A wrong type with no method without parameters reaches nothing.
        { "a text for a float", obj => OperationInvoker.Invoke(obj, "Level", "x"), "" },
        { "a null scene object for a component", obj => OperationInvoker.Invoke<SceneObject?>(obj, "Hold", null), "" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void TheOverloadIsChosenByTheArgument(string what, Func<SceneObject, int> call, string expected)
    {
        var obj = new SceneObject(what);
        var overloads = obj.AddComponent<Overloads>();
        // An empty expectation means that nothing may be called, so the count is checked along
        // with the text. Joining all entries also exposes a second overload called by mistake.
        Assert.Equal(expected == "" ? 0 : 1, call(obj));
        Assert.Equal(expected, string.Concat(overloads.Heard));
    }

    [Fact]
    public void AnArgumentNoMethodTakesIsDroppedForTheMethodWithoutParameters()
    {
        var obj = new SceneObject("o");
        var probe = obj.AddComponent<Probe>();
        // The 5 fits no Ping, so it is dropped and the call still counts. A text given to Level
        // reaches nothing, because Level has no form without parameters to fall back on.
        Assert.Equal(1, OperationInvoker.Invoke(obj, "Ping", 5));
        Assert.Equal("Ping", probe.Heard[^1]);
    }

    [Fact]
    public void ATweenUpdateNoticeEveryFrameAllocatesNothing()
    {
        var obj = new SceneObject("mover");
        var probe = obj.AddComponent<Probe>();
        Tween.Value(obj, 0f, 1f, 0.5f).WithRepeat(TweenRepeat.PingPong).WithUpdate(new TweenNotice(obj, nameof(Probe.Quiet)));
        // The first 200 frames let one-time allocations, such as those of first use, happen before
        // the count is read. The ping-pong repeat keeps the 0.5 second tween running throughout.
        _host.StepFrames(200);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.StepFrames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 200 frames of warm-up and 100 measured ones make 300 calls, so the notice did run in the
        // frames that allocated nothing.
        Assert.Equal(300, probe.QuietCalls);
    }
}
