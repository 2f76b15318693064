using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// What a pointer receiver is told: where the pointer is (screen pixels from the top-left, and the
/// world point under it), how far it moved in screen pixels since its previous position (its last
/// press or move, which need not have sent an event), the object that was hit when the pointer went
/// down, and the object hit where it is now (null over nothing).
/// </summary>
public readonly record struct PointerEvent(
    Vector2 ScreenPosition,
    Vector3 WorldPosition,
    Vector2 Delta,
    SceneObject? PressedObject,
    SceneObject? ObjectUnderPointer);
