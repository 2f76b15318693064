using System.Collections;
using System.Numerics;
using Ravelo.Engine;

namespace Engine.Bench;

/// <summary>A component with a light frame notice, as many game components have.</summary>
public sealed class Spinner : Component
{
    public float Speed = 30f;

    protected override void OnFrame() => Owner.LocalRotation += new Vector3(0, 0, Speed * Clock.Delta);
}

/// <summary>Runs routines that wait a frame at a time for ever.</summary>
public sealed class Ticker : Component
{
    public int Ticks { get; private set; }

    public void StartTicking() => StartRoutine(Tick());

    private IEnumerator Tick()
    {
        while (true)
        {
            Ticks++;
            yield return null;
        }
    }
}

/// <summary>Receives the tween notices of the bench scene; its two editor-set fields give the scene-file bench a value and a reference to read.</summary>
public sealed class Listener : Component
{
    public int Order;
    public SceneObject? Partner;

    public int Calls { get; private set; }
    public float Progress { get; private set; }

    public void Moved(float progress)
    {
        Progress = progress;
        Calls++;
    }
}
