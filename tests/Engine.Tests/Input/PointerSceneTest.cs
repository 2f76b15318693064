namespace Engine.Tests.Input;

/// <summary>Base of tests that each need a fresh <see cref="PointerScene"/>.</summary>
public abstract class PointerSceneTest : IDisposable
{
    protected PointerScene Scene { get; } = new();

    public void Dispose() => Scene.Dispose();
}
