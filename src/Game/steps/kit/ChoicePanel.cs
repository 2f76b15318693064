using System.Globalization;
using Ravelo.Engine;

/// <summary>
/// A choice panel filled by category: category n shows choices n × <see cref="ChoicesPerCategory"/>
/// + i, each item wearing its panel picture and named with its identifier, so the drag and the
/// reward locks read the choice from the name.
/// </summary>
public static class ChoicePanel
{
    public const int ChoicesPerCategory = 6;

    /// <summary>Shows <paramref name="panel"/> with category <paramref name="category"/>'s choices on <paramref name="items"/>.</summary>
    public static void Fill(SceneObject panel, SceneObject[] items, Sprite[] panelSprites, int category)
    {
        panel.SetActive(true);
        for (var i = 0; i < items.Length; i++)
        {
            var id = ChoicesPerCategory * category + i;
            items[i].GetComponent<Image>()!.Sprite = panelSprites[id];
            items[i].Name = id.ToString(CultureInfo.InvariantCulture);
        }
    }
}
