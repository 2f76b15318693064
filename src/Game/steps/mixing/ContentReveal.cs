using Ravelo.Engine;

/// <summary>
/// How an item's content shows in the bowl in the per-item mixing steps: its pouring animation plays
/// while the content fades in over the item's time and, where the item holds a picture of what is
/// left in it, that picture empties as the bowl fills; when the time is over the emptied item is
/// back on the table and the pouring gives way.
/// </summary>
public static class ContentReveal
{
    /// <summary>Starts the pour; <paramref name="onUpdate"/> of <paramref name="step"/> is called on every update of the fade when the item has a picture to empty.</summary>
    public static void Start(SceneObject pour, SceneObject content, SceneObject? leftInItem, float seconds, SceneObject step, string onUpdate)
    {
        pour.SetActive(true);
        content.FadeTo(0f, 1f, seconds);
        if (leftInItem != null) content.ValueUpdate(0f, 1f, seconds, step, onUpdate);
    }

    /// <summary>Each update of the fade: what is left in the item is what the bowl does not show yet.</summary>
    public static void Follow(SceneObject content, SceneObject? leftInItem) =>
        leftInItem?.FillValue(1f - content.GetComponent<Image>()!.RenderAlpha);

    /// <summary>The item's time is over: the item is back on the table, the pour and what was hidden with it go.</summary>
    public static void End(SceneObject item, SceneObject pour, SceneObject? hiddenAfter)
    {
        item.SetActive(true);
        pour.SetActive(false);
        hiddenAfter?.SetActive(false);
    }
}
