namespace Content.Tests.Layout;

/// <summary>What a finger does with a touchable object: presses it, or takes hold of it and moves it.</summary>
public enum TouchKind
{
    Press,
    Drag,
}
