/*
 * Checks which object a press reaches when boxes overlap, are turned, scaled, hidden or grouped,
 * or when the view has letterbox bars. Each row names a case; Build sets up the scene for that
 * name and returns the screen point with the object that should hear the press, or null for none.
 * The test then presses there, steps one frame and compares the recorded events. Build has to run
 * first, since it places the objects and may resize the screen.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Engine.Tests.Input;

public sealed class RaycastTests : PointerSceneTest
{
    [Theory]
    [InlineData("later sibling is on top")]
    [InlineData("child is over its parent")]
    [InlineData("non-target image is skipped")]
    [InlineData("non-interactable group passes through")]
    [InlineData("non-blocking group passes through")]
    [InlineData("group on an ancestor blocks its children")]
    [InlineData("disabled group has no effect")]
    [InlineData("inactive object is skipped")]
    [InlineData("rotated rectangle is hit along its turned length")]
    [InlineData("rotated rectangle is missed across its old length")]
    [InlineData("scaled rectangle is hit beyond its own size")]
    [InlineData("parent scale and rotation turn the child")]
    [InlineData("bottom-left pivot puts the rectangle up and right")]
    [InlineData("bottom-left pivot misses below and left")]
    [InlineData("letterbox bar hits nothing")]
    [InlineData("letterboxed point inside the view hits")]
    public void PressGoesToTheTopmostHitThatCanReceive(string name)
    {
        var (screen, expected) = Build(name);
        Scene.Host.Pointer.Press(screen);
        Scene.Host.StepFrames();
        // Nothing is released, so a hit leaves a single down event and a miss leaves the list
        // empty.
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected + ":down" }, Scene.Events);
    }

    private (Vector2 Screen, string? Expected) Build(string name)
    {
        // Box a is in each case: as the target, as what lies beneath another box, or switched off
        // so that it cannot take a press meant for b or for nobody.
        var a = Recorded(PointerScene.Box("a"));
        switch (name)
        {
            case "later sibling is on top":
                Recorded(PointerScene.Box("b"));
                return (Centre, "b");
            case "child is over its parent":
                Recorded(PointerScene.Box("c", a));
                return (Centre, "c");
            case "non-target image is skipped":
                Recorded(PointerScene.Box("b")).GetComponent<Image>()!.RaycastTarget = false;
                return (Centre, "a");
            case "non-interactable group passes through":
                Recorded(PointerScene.Box("b")).AddComponent<UiGroup>().Interactable = false;
                return (Centre, "a");
            case "non-blocking group passes through":
                Recorded(PointerScene.Box("b")).AddComponent<UiGroup>().BlocksRaycasts = false;
                return (Centre, "a");
            case "group on an ancestor blocks its children":
                var holder = new SceneObject("holder");
                holder.AddComponent<UiGroup>().Interactable = false;
                // The group sits two levels above b, so it takes effect only if the whole chain of
                // parents is searched; the press then falls through to a.
                Recorded(PointerScene.Box("b", new SceneObject("middle", holder)));
                return (Centre, "a");
            case "disabled group has no effect":
                var group = Recorded(PointerScene.Box("b")).AddComponent<UiGroup>();
                group.Interactable = false;
                group.Enabled = false;
                return (Centre, "b");
            case "inactive object is skipped":
                Recorded(PointerScene.Box("b")).SetActive(false);
                return (Centre, "a");
            case "rotated rectangle is hit along its turned length":
                a.SetActive(false);
                // At 100 pixels to a world unit the box is 2 by 0.5 units. Turned by 90 degrees it
                // reaches 1 unit up and 0.25 sideways, so (0, 0.9) is inside.
                Turned(Recorded(PointerScene.Box("b", w: 200f, h: 50f)));
                return (Scene.ScreenOf(0f, 0.9f), "b");
            case "rotated rectangle is missed across its old length":
                a.SetActive(false);
                Turned(Recorded(PointerScene.Box("b", w: 200f, h: 50f)));
                return (Scene.ScreenOf(0.9f, 0f), null);
            case "scaled rectangle is hit beyond its own size":
                a.LocalScale = new Vector3(2f, 2f, 1f);
                return (Scene.ScreenOf(0.9f, -0.9f), "a");
            case "parent scale and rotation turn the child":
                a.SetActive(false);
                var parent = new SceneObject("parent") { LocalScale = new Vector3(2f, 1f, 1f) };
                Turned(parent);
                // The parent's scale doubles the width of 100 to 200 pixels and its turn sets that
                // upright, so b spans -1 to 1 on y and -0.9 hits.
                Recorded(PointerScene.Box("b", parent, w: 100f, h: 10f));
                return (Scene.ScreenOf(0f, -0.9f), "b");
            case "bottom-left pivot puts the rectangle up and right":
                UiRect.Of(a).Pivot = Vector2.Zero;
                return (Scene.ScreenOf(0.9f, 0.9f), "a");
            case "bottom-left pivot misses below and left":
                UiRect.Of(a).Pivot = Vector2.Zero;
                return (Scene.ScreenOf(-0.1f, -0.1f), null);
            case "letterbox bar hits nothing":
                Screen.Current.SetSize(1000, 1000);
                // The box is made large enough to lie under the pressed point as well, so only the
                // bar can explain the miss.
                UiRect.Of(a).Size = new Vector2(5000f, 5000f);
                return (new Vector2(500f, 100f), null);
            case "letterboxed point inside the view hits":
                Screen.Current.SetSize(1000, 1000);
                // The box sits near the upper left of the view, so a hit needs the bar's height
                // taken off and the rest scaled to world units.
                a.Position = new Vector3(-9.1f, 4.9f, 0f);
                return (new Vector2(13f, 232f), "a");
            default:
                throw new ArgumentException(name);
        }
    }

    private Vector2 Centre => Scene.ScreenOf(0f, 0f);

    private SceneObject Recorded(SceneObject obj)
    {
        // Record returns the recorder rather than the object, so the object is handed back here
        // for chaining.
        Scene.Record(obj);
        return obj;
    }

    private static void Turned(SceneObject obj) => obj.LocalRotation = new Vector3(0f, 0f, 90f);
}
