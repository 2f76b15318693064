using System.Numerics;

namespace Ravelo.Engine;

/// <summary>The running engine's pointer, for game code (see <see cref="PointerInput"/>).</summary>
public static class Pointer
{
    private static PointerInput Current => PointerInput.Of(EngineRuntime.Current);

    /// <summary>The pointer's position in screen pixels from the top-left corner.</summary>
    public static Vector2 Position => Current.Position;

    public static bool IsDown => Current.IsDown;

    /// <summary>The object a press at <paramref name="screenPoint"/> would go down on now.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint) => Current.ObjectAt(screenPoint);
}
