/*
 * Runs each way of reading a rectangle against a fresh object that has an Image but no UiRect, and
 * asserts that none was added. The cases come from Reads as a name and an action; the name only
 * labels the test and its failure message.
 */
using Ravelo.Engine;
using Engine.Tests.Input;

namespace Engine.Tests.UI;

/// <summary>Reading where an object's rectangle lies, by any road, leaves an object without a <see cref="UiRect"/> as it was.</summary>
public sealed class RectReadTests : PointerSceneTest
{
    public static TheoryData<string, Action<SceneObject, PointerScene>> Reads => new()
    {
        { "Image.Rect", (obj, scene) => _ = obj.GetComponent<Image>()!.Rect.Size },
        { "Image.WorldCorners", (obj, scene) => _ = obj.GetComponent<Image>()!.WorldCorners },
        { "TextLabel.Rect", (obj, scene) => _ = obj.AddComponent<TextLabel>().Rect.Size },
        { "the hit test of a press", (obj, scene) => scene.Tap(scene.ScreenOf(0f, 0f)) },
        {
            "a slider placing its handle and following a press", (obj, scene) =>
            {
                // Setting Value places the handle and the tap makes the slider work out a position
                // from the press, so both uses of the rectangle are exercised.
                var slider = obj.AddComponent<Slider>();
                slider.Handle = new SceneObject("handle");
                slider.Value = 0.5f;
                scene.Tap(scene.ScreenOf(0.25f, 0f));
            }
        },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void ReadingTheRectangleOfAnObjectWithoutOneAddsNone(string read, Action<SceneObject, PointerScene> act)
    {
        var obj = new SceneObject("plain");
        obj.AddComponent<Image>();

        act(obj, Scene);

        Assert.True(obj.GetComponent<UiRect>() == null, read + " added a UiRect");
    }
}
