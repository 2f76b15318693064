/*
 * Keeps notices in arrival order, so tests can compare their sequence as well as their arguments.
 */
using Ravelo.Engine;

namespace Game.Tests.Toolkit;

/// <summary>Receives tween notices by name and writes down what arrived.</summary>
public sealed class NoticeRecorder : Component
{
    public readonly List<string> Calls = new();
    public readonly List<float> Values = new();

    public void Done() => Calls.Add("Done");

    public void DoneWith(int n) => Calls.Add("DoneWith " + n);

    public void OnValue(float v) => Values.Add(v);

    /// <summary>
    /// Reads the parent and position during the call, so the text keeps the state at that moment.
    /// </summary>
    public void Got(SceneObject obj) => Calls.Add($"Got {obj.Name} under {obj.Parent?.Name} at {obj.Position.X:0.##}");
}
