/*
 * Checks that UiGroup settings act on objects further down the hierarchy: alpha by multiplication,
 * and input by keeping presses from receivers below.
 */
using Ravelo.Engine;
using Engine.Tests.Input;

namespace Engine.Tests.UI;

public sealed class UiGroupTests : PointerSceneTest
{
    [Fact]
    public void AlphaMultipliesDownTheHierarchyAndReachesTheDrawnAlpha()
    {
        var top = new SceneObject("top");
        top.AddComponent<UiGroup>().Alpha = 0.5f;
        var middle = new SceneObject("middle", top);
        middle.AddComponent<UiGroup>().Alpha = 0.4f;
        var off = middle.AddComponent<UiGroup>();
        off.Alpha = 0f;
        off.Enabled = false;
        var leaf = PointerScene.Box("leaf", middle);
        var image = leaf.GetComponent<Image>()!;
        image.Color = new Color(1f, 1f, 1f, 0.5f);
        image.RenderAlpha = 0.5f;
        // 0.5 * 0.4 = 0.2; the disabled group's 0 is left out. The drawn alpha multiplies in the
        // colour's 0.5 and RenderAlpha's 0.5, giving 0.05.
        Assert.Equal(0.2f, UiGroup.EffectiveAlpha(leaf), 5);
        Assert.Equal(0.05f, image.DrawAlpha, 5);
        top.GetComponent<UiGroup>()!.Alpha = 3f;
        // An alpha of 3 counts as 1, leaving only the middle group's 0.4.
        Assert.Equal(0.4f, UiGroup.EffectiveAlpha(leaf), 5);
    }

    [Fact]
    public void ReceiversUnderABlockingGroupHearNothingUntilItIsSwitchedBack()
    {
        var panel = new SceneObject("panel");
        var group = panel.AddComponent<UiGroup>();
        var button = PointerScene.Box("button", panel);
        Scene.Record(button);
        group.Interactable = false;
        Scene.Tap(Scene.ScreenOf(0f, 0f));
        // Each flag is turned off alone, so either one must be enough to silence the button.
        group.Interactable = true;
        group.BlocksRaycasts = false;
        Scene.Tap(Scene.ScreenOf(0f, 0f));
        Assert.Empty(Scene.Events);
        group.BlocksRaycasts = true;
        Scene.Tap(Scene.ScreenOf(0f, 0f));
        Assert.Equal(new[] { "button:down", "button:up", "button:press" }, Scene.Events);
    }
}
