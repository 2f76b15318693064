using System.Numerics;
using Ravelo.Engine;

/// <summary>Dragging on and off, visibility through the UI group, and the parking of ad-sized panels.</summary>
public static partial class ExtensionMethods
{
    /// <summary>Lets the item be pressed and dragged, or not; it stays as visible as it was. Adds a UI group when it has none.</summary>
    public static void EnableDrag(this SceneObject obj, bool mode)
    {
        var group = obj.GetComponent<UiGroup>() ?? obj.AddComponent<UiGroup>();
        group.Interactable = mode;
        group.BlocksRaycasts = mode;
    }

    public static void EnableDrag(this SceneObject[] obj, bool mode)
    {
        foreach (var element in obj) element.EnableDrag(mode);
    }

    /// <summary>Shows and enables, or hides and disables, through the object's UI group.</summary>
    public static void VisibleObj(this SceneObject obj, bool mode)
    {
        var group = Group(obj);
        group.Alpha = mode ? 1f : 0f;
        group.Interactable = mode;
        group.BlocksRaycasts = mode;
    }

    public static void VisibleObj(this SceneObject[] obj, bool mode)
    {
        foreach (var element in obj) element.VisibleObj(mode);
    }

    public static float getAlpha(this SceneObject obj) => Group(obj).Alpha;

    /// <summary>The sum of the elements' alphas.</summary>
    public static float getAlpha(this SceneObject[] obj) => obj.Sum(element => element.getAlpha());

    public static void setAlpha(this SceneObject obj, float alpha) => Group(obj).Alpha = alpha;

    public static void setAlpha(this SceneObject[] obj, float alpha)
    {
        foreach (var element in obj) element.setAlpha(alpha);
    }

    public static void HAdHideAndSetDefaultPos(this SceneObject obj) => obj.HAdHideAndSetPos(new Vector2(-370, -180));

    public static void HAdHideAndSetPos(this SceneObject obj, Vector2 pos)
    {
        Rect(obj).AnchoredPosition = pos;
        obj.SetActive(false);
    }

    private static UiGroup Group(SceneObject obj) => Required<UiGroup>(obj);

    private static UiRect Rect(SceneObject obj) => Required<UiRect>(obj);

    /// <summary>The component a helper works on; its absence breaks a contract of the scene, so it is named in the error.</summary>
    private static T Required<T>(SceneObject obj) where T : class =>
        obj.GetComponent<T>() ?? throw new InvalidOperationException($"'{obj.Name}' has no {typeof(T).Name}.");
}
