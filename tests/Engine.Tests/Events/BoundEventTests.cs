/*
 * Checks how bound events call their listeners and how they survive cloning. Persistent listeners
 * are stored as a target object, an operation name and an optional constant, while run-time
 * listeners are plain delegates. The private Listener component writes one text per call into its
 * Calls list, so comparing that list proves which method ran, with what value and in which order.
 */
using Ravelo.Engine;

namespace Engine.Tests.Events;

public sealed class BoundEventTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host is started before the target object
    /// is created; keep this order.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly SceneObject _target = new("target");
    private readonly Listener _listener;

    public BoundEventTests() => _listener = _target.AddComponent<Listener>();

    public void Dispose() => _host.Dispose();

    private sealed class Listener : Component
    {
        public readonly List<string> Calls = new();
        public void Plain() => Calls.Add("plain");
        public void Count(int n) => Calls.Add($"int {n}");
        public void Level(float f) => Calls.Add($"float {f}");
        public void Say(string text) => Calls.Add($"text {text}");
        public void Switch(bool on) => Calls.Add($"bool {on}");
        public void Take(SceneObject? obj) => Calls.Add($"object {obj?.Name ?? "null"}");
    }

    /// <summary>
    /// Each constant must reach the operation whose parameter has its type. The run-time listener
    /// comes last here because persistent ones go first.
    /// </summary>
    [Fact]
    public void PersistentListenersRunInOrderWithTheirConstantsThenRunTimeListeners()
    {
        var bound = new BoundEvent();
        bound.AddPersistentListener(_target, nameof(Listener.Plain));
        bound.AddPersistentListener(_target, nameof(Listener.Count), ListenerArgument.Of(3));
        bound.AddPersistentListener(_target, nameof(Listener.Level), ListenerArgument.Of(0.5f));
        bound.AddPersistentListener(_target, nameof(Listener.Say), ListenerArgument.Of("hi"));
        bound.AddPersistentListener(_target, nameof(Listener.Switch), ListenerArgument.Of(true));
        bound.AddPersistentListener(_target, nameof(Listener.Take), ListenerArgument.OfObject(_target));
        bound.AddListener(() => _listener.Calls.Add("run-time"));
        bound.Invoke();
        Assert.Equal(new[] { "plain", "int 3", "float 0.5", "text hi", "bool True", "object target", "run-time" }, _listener.Calls);
        // Seven calls were made but the count is 6, because the delegate is not persistent.
        Assert.Equal(6, bound.PersistentListenerCount);
    }

    /// <summary>
    /// A constant wins over the invoked value: the first listener receives "other", the second
    /// still receives its fixed target.
    /// </summary>
    [Fact]
    public void ListenersWithoutAConstantGetTheDynamicArgument()
    {
        var other = new SceneObject("other");
        var bound = new BoundEvent<SceneObject>();
        bound.AddPersistentListener(_target, nameof(Listener.Take));
        bound.AddPersistentListener(_target, nameof(Listener.Take), ListenerArgument.OfObject(_target));
        bound.AddListener(obj => _listener.Calls.Add($"run-time {obj.Name}"));
        bound.Invoke(other);
        Assert.Equal(new[] { "object other", "object target", "run-time other" }, _listener.Calls);
    }

    [Fact]
    public void RunTimeListenersDoNotCountAsPersistentAndCanBeRemoved()
    {
        var bound = new BoundEvent<int>();
        Action<int> record = n => _listener.Calls.Add($"got {n}");
        bound.AddListener(record);
        Assert.Equal(0, bound.PersistentListenerCount);
        bound.Invoke(1);
        // Removal needs the same delegate, hence the local variable; a second lambda with the same
        // body would not be equal to it.
        bound.RemoveListener(record);
        bound.Invoke(2);
        Assert.Equal(new[] { "got 1" }, _listener.Calls);
    }

    /// <summary>
    /// Two kinds of failure come before the good listener: a persistent one without a target and a
    /// delegate that throws. Each must be logged and neither may escape from Invoke.
    /// </summary>
    [Fact]
    public void AFailingListenerIsLoggedAndTheNextStillRuns()
    {
        var bound = new BoundEvent();
        bound.AddPersistentListener(null, nameof(Listener.Plain));
        bound.AddListener(() => throw new InvalidOperationException("broken"));
        bound.AddListener(() => _listener.Calls.Add("after"));
        bound.Invoke();
        Assert.Equal(new[] { "after" }, _listener.Calls);
        Assert.True(_host.Logged("Operation 'Plain' not sent"));
        Assert.True(_host.Logged("Run-time listener of a bound event failed: broken"));
    }

    private sealed class Holder : Component
    {
        public BoundEvent OnFire = new();
    }

    [Fact]
    public void ClonesPointTheirListenersAtTheClonedTargets()
    {
        var root = new SceneObject("root");
        var inside = new SceneObject("inside", root);
        inside.AddComponent<Listener>();
        var holder = root.AddComponent<Holder>();
        // Target and argument both lie inside the cloned tree, so both must be redirected to the
        // copy.
        holder.OnFire.AddPersistentListener(inside, nameof(Listener.Take), ListenerArgument.OfObject(inside));
        // This target lies outside the tree, so the clone must go on pointing at the same object.
        holder.OnFire.AddPersistentListener(_target, nameof(Listener.Plain));
        holder.OnFire.AddListener(() => _listener.Calls.Add("run-time"));

        var copy = World.Clone(root);
        var copied = copy.GetComponent<Holder>()!.OnFire;
        Assert.NotSame(holder.OnFire, copied);
        var copiedInside = copy.FindChild("inside")!;
        Assert.Same(copiedInside, copied.PersistentListeners[0].Target);
        Assert.Same(copiedInside, copied.PersistentListeners[0].Argument.Value);
        Assert.Same(_target, copied.PersistentListeners[1].Target);
        copied.Invoke();
        Assert.Equal(new[] { "object inside" }, copiedInside.GetComponent<Listener>()!.Calls);
        // The originals stay silent when only the copy is invoked.
        Assert.Empty(inside.GetComponent<Listener>()!.Calls);
        // Just "plain" arrives, which shows that the run-time listener was not carried over to the
        // clone.
        Assert.Equal(new[] { "plain" }, _listener.Calls);
    }
}
