/*
 * Assembles ad pages and the banner as trees of scene objects and returns the root of each. The
 * two page builders start from NewPage, which lays the backdrop and frame and hands back the panel
 * that holds the content; they then add the page component, give it its callbacks and parts, and
 * bind the close button to its Close method. The banner skips the backdrop and the close button.
 * Shapes, pictures and text come from the small helpers at the end, and the current look decides
 * between pictures and flat shapes while a tree is being built.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Ravelo.Ads.Sdk;

/// <summary>
/// Builds the platform's pages and banner strip on the top layer, above every scene. Each page lies
/// on a dimmed backdrop that is a raycast target bigger than any letterboxed window, so nothing under
/// an ad hears a press or a drag while it is up. Every ad wears its own purple frame and a yellow
/// "Ad" badge, so it never looks like part of the game, and carries no other words: drawn from shapes,
/// or from the pictures of the platform's <see cref="AdLook"/> when the game has given them.
/// </summary>
internal static class AdPages
{
    private static readonly Vector2 FrameSize = new(1400f, 800f);
    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.8f);
    private static readonly Color FrameColor = Color.FromBytes(0x9B, 0x6B, 0xD3);
    private static readonly Color PanelColor = Color.FromBytes(0xFF, 0xF4, 0xE0);
    private static readonly Color BadgeColor = Color.FromBytes(0xFF, 0xC8, 0x3D);
    private static readonly Color CloseColor = Color.FromBytes(0xE8, 0x45, 0x3C);
    private static readonly Color ScreenColor = Color.FromBytes(0x3E, 0x8E, 0xDE);
    private static readonly Color BarColor = Color.FromBytes(0xC9, 0xD3, 0xDC);
    private static readonly Color BarFillColor = Color.FromBytes(0x4D, 0xB3, 0x5E);
    /// <summary>
    /// Indexed by card position, so it needs at least ShowcaseCount entries.
    /// </summary>
    private static readonly Color[] CardColors =
        [Color.FromBytes(0xE8, 0x45, 0x3C), Color.FromBytes(0x4D, 0xB3, 0x5E), Color.FromBytes(0x3E, 0x8E, 0xDE)];
    private static readonly Color Ink = Color.FromBytes(0x5A, 0x3A, 0x1E);
    private const int ShowcaseCount = 3;
    private const float ShowcaseSize = 220f;
    private const float CloseSize = 150f;

    /// <summary>
    /// Read afresh at each use, so a look set later dresses the next page built, while pictures
    /// already placed stay as they are.
    /// </summary>
    private static AdLook Look => AdsPlatform.Look;

    public static SceneObject BuildInterstitialPage(float closeDelay, Action closed)
    {
        var root = NewPage("Ad Interstitial", out var panel);
        var pictures = Look.Showcase.Take(ShowcaseCount).ToArray();
        for (var i = 0; i < ShowcaseCount; i++)
        {
            // Centres the three cards at x = -320, 0 and 320. Positions past the end of the
            // showcase get a coloured box, so one picture gives one picture and two boxes.
            var at = new Vector2((i - 1) * 320, -20);
            if (i < pictures.Length) Picture(panel, "Card", at, new Vector2(ShowcaseSize, ShowcaseSize), pictures[i]);
            else Box(panel, "Card", at, new Vector2(200, 160), CardColors[i]);
        }
        var page = root.AddComponent<InterstitialPage>();
        page.CloseDelay = closeDelay;
        page.Closed = closed;
        // The countdown sits at the same spot as the close button, (600, 300) from the panel's
        // centre, which is why the button starts inactive.
        var countdown = Box(panel, "Countdown", new Vector2(FrameSize.X / 2 - 100, FrameSize.Y / 2 - 100), new Vector2(140, 140), BarColor);
        page.Countdown = countdown;
        page.CountdownLabel = Text(countdown, "Seconds", Vector2.Zero, new Vector2(140, 140), "", 64, Ink);
        page.CloseButton = CloseButton(panel, page.Close);
        page.CloseButton.SetActive(false);
        return root;
    }

    public static SceneObject BuildRewardedVideoPage(float duration, Action rewarded, Action closed)
    {
        var root = NewPage("Ad Rewarded Video", out var panel);
        var screen = Box(panel, "Video", new Vector2(0, 40), new Vector2(900, 500), ScreenColor);
        // Spreads the whole showcase, with no cap, evenly about the screen's centre: two pictures
        // land at x = -130 and 130, three at -260, 0 and 260. An empty showcase gives no actors.
        var actors = Look.Showcase
            .Select((sprite, i) => Picture(screen, "Actor", new Vector2((i - (Look.Showcase.Count - 1) / 2f) * 260, 0), new Vector2(ShowcaseSize, ShowcaseSize), sprite))
            .ToArray();
        var bar = Box(panel, "Progress", new Vector2(0, -300), new Vector2(900, 48), BarColor);
        var page = root.AddComponent<RewardedVideoPage>();
        page.Duration = duration;
        page.Rewarded = rewarded;
        page.Closed = closed;
        page.Actors = actors;
        page.ProgressFill = Box(bar, "Played", Vector2.Zero, new Vector2(900, 48), BarFillColor).GetComponent<Image>();
        // The fill has the full size of the bar and shows progress through its fill amount, so it
        // must start at zero to look empty.
        page.ProgressFill!.FillAmount = 0f;
        CloseButton(panel, page.Close);
        return root;
    }

    public static SceneObject BuildBannerStrip(BannerView banner)
    {
        var design = DesignSize;
        // A width of zero means the strip spans the full design width.
        var width = banner.Size.Width == 0 ? design.X : banner.Size.Width;
        var height = banner.Size.Height;
        // Puts the strip's outer edge on the screen's edge, with y counted upwards from the
        // centre: for a design height of 1080 and a banner of 100, y is 490 at the top and -490
        // otherwise.
        var y = (design.Y - height) / 2 * (banner.Position == AdPosition.Top ? 1 : -1);
        var strip = NewTopLayerObject("Ad Banner");
        Shape(strip, new Vector2(0, y), new Vector2(width, height), PanelColor);
        Badge(strip, new Vector2(-width / 2 + 70, 0), Math.Min(64, height - 10));
        // Leaves 8 units free above and below each picture. At a height of 100 the side is 84 and
        // the centres stand 134.4 apart.
        var side = height - 16;
        var pictures = Look.Showcase;
        for (var i = 0; i < pictures.Count; i++)
            Picture(strip, "Picture", new Vector2((i - (pictures.Count - 1) / 2f) * side * 1.6f, 0), new Vector2(side, side), pictures[i]);
        return strip;
    }

    private static Vector2 DesignSize => EngineRuntime.Current.Options.DesignPixelSize;

    /// <summary>
    /// Callers place content relative to the panel, which has the same size with or without a frame
    /// picture, so one layout serves both.
    /// </summary>
    private static SceneObject NewPage(string name, out SceneObject panel)
    {
        var root = NewTopLayerObject(name);
        // Three times the design size in each direction, so the backdrop reaches past the design
        // area on all sides.
        Shape(root, Vector2.Zero, DesignSize * 3, Backdrop);
        if (Look.Frame is { } frameArt)
        {
            // The frame picture is the whole page, badge included; the panel only places the content.
            var pictured = Picture(root, "Frame", Vector2.Zero, FrameSize + new Vector2(80, 80), frameArt);
            panel = new SceneObject("Panel", pictured);
            UiRect.Of(panel).Size = FrameSize;
            return root;
        }
        // The frame is 40 units larger than the panel in each direction, which leaves a 20-unit
        // border showing around it.
        var frame = Box(root, "Frame", Vector2.Zero, FrameSize + new Vector2(40, 40), FrameColor);
        panel = Box(frame, "Panel", Vector2.Zero, FrameSize, PanelColor);
        Badge(panel, new Vector2(-FrameSize.X / 2 + 90, FrameSize.Y / 2 - 60), 64);
        return root;
    }

    /// <summary>
    /// Width and font size follow from the height: 64 gives a badge 115.2 wide with 44.8 lettering.
    /// </summary>
    private static void Badge(SceneObject parent, Vector2 position, float height)
    {
        var badge = Box(parent, "Ad Badge", position, new Vector2(height * 1.8f, height), BadgeColor);
        Text(badge, "Ad", Vector2.Zero, new Vector2(height * 1.8f, height), "Ad", height * 0.7f, Ink);
    }

    private static SceneObject CloseButton(SceneObject panel, Action close)
    {
        var at = new Vector2(FrameSize.X / 2 - 100, FrameSize.Y / 2 - 100);
        SceneObject button;
        if (Look.Close is { } closeArt)
            button = Picture(panel, "Close", at, new Vector2(CloseSize, CloseSize), closeArt);
        else
        {
            button = Box(panel, "Close", at, new Vector2(140, 140), CloseColor);
            // Two white bars turned 45 degrees either way form the cross.
            foreach (var turn in (float[])[45f, -45f])
                Box(button, "Cross", Vector2.Zero, new Vector2(100, 22), Color.White).LocalRotation = new Vector3(0, 0, turn);
        }
        button.AddComponent<Button>().OnClick.AddListener(() =>
        {
            // Runs before the page closes, and looks up the handler at the moment of the press
            // rather than when the button was built.
            Look.ClosePressed?.Invoke();
            close();
        });
        return button;
    }

    private static SceneObject Picture(SceneObject parent, string name, Vector2 position, Vector2 size, Sprite sprite)
    {
        // Box has already added the Image, so the sprite only needs setting on it; white stands in
        // for a tint.
        var picture = Box(parent, name, position, size, Color.White);
        picture.GetComponent<Image>()!.Sprite = sprite;
        return picture;
    }

    private static SceneObject Box(SceneObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var box = new SceneObject(name, parent);
        Shape(box, position, size, color);
        return box;
    }

    /// <summary>
    /// Gives an existing object its place and image, so the banner root and page root can be shapes
    /// themselves, where Box would add a child.
    /// </summary>
    private static void Shape(SceneObject obj, Vector2 position, Vector2 size, Color color)
    {
        var rect = UiRect.Of(obj);
        rect.Size = size;
        rect.AnchoredPosition = position;
        obj.AddComponent<Image>().Color = color;
    }

    private static TextLabel Text(SceneObject parent, string name, Vector2 position, Vector2 size, string text, float fontSize, Color color)
    {
        var obj = new SceneObject(name, parent);
        var rect = UiRect.Of(obj);
        rect.Size = size;
        rect.AnchoredPosition = position;
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    private static SceneObject NewTopLayerObject(string name) => World.AttachOnTopLayer(SceneObject.CreateDetached(name));
}
