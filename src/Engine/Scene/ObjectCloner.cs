/*
 * Copies in two passes joined by a map from each original object and component to its copy.
 * CopyTree builds the detached hierarchy and fills the map; CopyMembers then sets the editor-set
 * values, with CopyValue looking references up. The map must be complete first, or a reference to
 * a later sibling would still point at the original.
 */
using System.Collections;

namespace Ravelo.Engine;

/// <summary>
/// Deep-copies a tree of scene objects. Editor-set values are copied; a value that refers to an
/// object or component inside the original tree is pointed at its counterpart in the copy, while
/// references to anything outside (other objects, sprites, clips) are kept as they are.
/// </summary>
internal static class ObjectCloner
{
    public static SceneObject CloneDetached(SceneObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, map);
        foreach (var (from, to) in map.ToArray())
            if (from is Component source) CopyMembers(source, (Component)to, map);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject original, Dictionary<object, object> map)
    {
        var copy = SceneObject.CreateDetached(original.Name);
        map[original] = copy;
        copy.Tag = original.Tag;
        copy.SetActive(original.ActiveSelf);
        copy.LocalPosition = original.LocalPosition;
        copy.LocalRotation = original.LocalRotation;
        copy.LocalScale = original.LocalScale;
        foreach (var component in original.Components)
        {
            if (component.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            // The member list stops below Component, so Enabled is carried over here. Owner is
            // still null, but EnabledChanged returns on the unset created flag before reading it.
            clone.Enabled = component.Enabled;
            copy.AttachComponentSilently(clone);
            map[component] = clone;
        }
        // Passing false keeps the copied local transform; otherwise a child at local x 2 under an
        // unrotated, unscaled parent at x 5 would end at -3.
        foreach (var child in original.Children)
            CopyTree(child, map).SetParent(copy, false);
        return copy;
    }

    private static void CopyMembers(Component source, Component target, Dictionary<object, object> map)
    {
        foreach (var member in EditorFields.Of(source.GetType()))
            member.Set(target, CopyValue(member.Get(source), map));
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case IRemappable remappable:
                return remappable.CopyWith(o => map.TryGetValue(o, out var m) ? m : o);
            // Elements go through CopyValue too, so an array of one inner and one outer object
            // becomes the inner one's copy and the same outer object.
            case Array array:
                var elementType = array.GetType().GetElementType()!;
                var newArray = Array.CreateInstance(elementType, array.Length);
                for (var i = 0; i < array.Length; i++) newArray.SetValue(CopyValue(array.GetValue(i), map), i);
                return newArray;
            case IList list when value.GetType().IsGenericType:
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) newList.Add(CopyValue(item, map));
                return newList;
            default:
                // Other class instances, non-generic lists included, end up shared by original and
                // copy.
                return value;
        }
    }
}
