using Ravelo.Engine;

namespace Engine.Tests.Support;

/// <summary>A component that records the operations called on it and the notices it hears, in order.</summary>
public sealed class Probe : Component
{
    public List<string> Heard { get; } = new();

    public void Ping() => Heard.Add("Ping");
    public void Count(int value) => Heard.Add($"Count {value}");
    public void Value(float value) => Heard.Add($"Value {value:0.###}");
    public void Done() => Heard.Add("Done");
    public void Finished(int code) => Heard.Add($"Finished {code}");

    /// <summary>Counts its calls without recording them, for a test that must not allocate.</summary>
    public void Quiet(float value) => QuietCalls++;

    public int QuietCalls { get; private set; }

    protected internal override void OnEnabled() => Heard.Add("enabled");
    protected internal override void OnDisabled() => Heard.Add("disabled");
}
