using System.Numerics;
using Ravelo.Engine;

namespace Game.Tests.Steps;

/// <summary>The scene objects step tests build their scenes from.</summary>
internal static class StepObjects
{
    /// <summary>A UI picture (rectangle and image) under <paramref name="parent"/>, shown or hidden.</summary>
    public static SceneObject Picture(string name, SceneObject parent, Vector3 position = default, bool active = true)
    {
        var obj = new SceneObject(name, parent) { Position = position };
        obj.AddComponent<UiRect>();
        obj.AddComponent<Image>();
        obj.SetActive(active);
        return obj;
    }

    public static SceneObject Hidden(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, parent);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Pictures named <paramref name="prefix"/> + index.</summary>
    public static Sprite[] Sprites(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => new Sprite(prefix + i, 100, 100)).ToArray();

    public static string? SpriteOf(SceneObject obj) => obj.GetComponent<Image>()!.Sprite?.Name;
}
