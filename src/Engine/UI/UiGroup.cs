namespace Ravelo.Engine;

/// <summary>
/// Settings that an object passes down to itself and all its children: an alpha that multiplies
/// with every group above it, and two switches. While <see cref="Interactable"/> or
/// <see cref="BlocksRaycasts"/> is off on any enabled group at or above an object, the pointer
/// passes through that object: it receives no press and no drag.
/// </summary>
public sealed class UiGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;

    /// <summary>The product of the (0..1 clamped) alphas of every enabled group at or above <paramref name="obj"/>.</summary>
    public static float EffectiveAlpha(SceneObject obj)
    {
        var alpha = 1f;
        for (var o = obj; o != null; o = o.Parent)
            for (var i = 0; i < o.Components.Count; i++)
                if (o.Components[i] is UiGroup { Enabled: true, IsDestroyed: false } group)
                    alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        return alpha;
    }

    /// <summary>Whether every enabled group at or above <paramref name="obj"/> is interactable and blocks raycasts.</summary>
    public static bool AllowsPointer(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            for (var i = 0; i < o.Components.Count; i++)
                if (o.Components[i] is UiGroup { Enabled: true, IsDestroyed: false } group && !(group.Interactable && group.BlocksRaycasts))
                    return false;
        return true;
    }
}
