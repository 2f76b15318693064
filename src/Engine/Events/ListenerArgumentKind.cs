namespace Ravelo.Engine;

/// <summary>The constant a persistent listener passes, or <see cref="None"/>: pass the event's own argument, if it has one.</summary>
public enum ListenerArgumentKind
{
    None,
    Int,
    Float,
    Text,
    Bool,
    Object,
}
