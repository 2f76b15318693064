using Ravelo.Engine;

/// <summary>Sprites, colours, fills, pivots and render-alpha fades of UI images.</summary>
public static partial class ExtensionMethods
{
    /// <summary>Sets the sprite and sizes the rectangle to the sprite's bounds times <paramref name="ratio"/>; 100 shows it at its own pixel size.</summary>
    public static SceneObject SetSprite(this SceneObject obj, Sprite spr, float ratio, bool visible)
    {
        Picture(obj).Sprite = spr;
        Rect(obj).Size = spr.BoundsSize * ratio;
        obj.SetActive(visible);
        return obj;
    }

    public static SceneObject[] SetSprite(this SceneObject[] obj, Sprite spr, float ratio, bool visible)
    {
        foreach (var element in obj) element.SetSprite(spr, ratio, visible);
        return obj;
    }

    public static Sprite? GetSprite(this SceneObject obj) => Picture(obj).Sprite;

    public static void SetColor(this SceneObject obj, Color targetColor) => Picture(obj).Color = targetColor;

    public static void FillValue(this SceneObject obj, float fillValue) => Picture(obj).FillAmount = Math.Clamp(fillValue, 0f, 1f);

    public static void SetPivot(this SceneObject obj, SceneObject targetObj) => Rect(obj).Pivot = Rect(targetObj).Pivot;

    /// <summary>Shows the object and cross-fades its image's render alpha over real time; the UI group is not touched.</summary>
    public static void FadeTo(this SceneObject obj, float startVal, float endVal, float time)
    {
        obj.SetActive(true);
        var image = Picture(obj);
        image.RenderAlpha = startVal;
        image.CrossFadeAlpha(endVal, time);
    }

    public static void FadeTo(this SceneObject[] obj, float startVal, float endVal, float time)
    {
        foreach (var element in obj) element.FadeTo(startVal, endVal, time);
    }

    private static Image Picture(SceneObject obj) => Required<Image>(obj);
}
