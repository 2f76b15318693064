using Ravelo.Engine;
using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

/// <summary>
/// A first scene's pictures are queued for decoding with those its switched-on objects show now
/// first, the largest first in each group: the first frame's pictures are not stuck behind a
/// wardrobe of choices or the pictures of panels that are switched off.
/// </summary>
public sealed class DecodeOrderTests
{
    private sealed class Picture : Component
    {
        public Sprite? Shown;
    }

    private sealed class Choices : Component
    {
        public Sprite[]? Options;
    }

    private static SceneObject WithPicture(string name, Sprite sprite, SceneObject? parent = null)
    {
        var obj = SceneObject.CreateDetached(name);
        obj.AddComponent<Picture>().Shown = sprite;
        obj.SetParent(parent);
        return obj;
    }

    [Fact]
    public void PicturesShownNowComeFirstAndTheLargestFirstInEachGroup()
    {
        var background = new Sprite("background", 1920, 1080);
        var button = new Sprite("button", 200, 200);
        var hat = new Sprite("hat", 300, 300);
        var shirt = new Sprite("shirt", 400, 400);
        var panel = new Sprite("panel", 1100, 780);
        var panelButton = new Sprite("panel_button", 100, 100);
        var root = WithPicture("Root", button);
        WithPicture("Background", background, root);
        var wardrobe = SceneObject.CreateDetached("Wardrobe");
        wardrobe.AddComponent<Choices>().Options = [hat, shirt];
        wardrobe.SetParent(root);
        var popup = WithPicture("Popup", panel);
        popup.SetActive(false);
        WithPicture("PopupButton", panelButton, popup);

        var order = DecodeOrder.ShownFirst([root, popup], out var shown);

        Assert.Equal(new[] { background, button, panel, shirt, hat, panelButton }, order);
        Assert.Equal(new HashSet<Sprite> { background, button }, shown);
    }
}
