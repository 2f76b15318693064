using Ravelo.Engine;

/// <summary>
/// Dresses the topping places of a pizza from the choices of the topping step: place i shows
/// picture <c>CurrIdArr[i]</c> when category i was filled and that identifier lies inside the
/// picture list; every other place is hidden, so a category left empty (its identifier still -1)
/// shows nothing instead of stopping the step.
/// </summary>
public static class PizzaDressing
{
    public static void Dress(SceneObject[] places, IncredientsAdd toppings, Sprite[] pictures)
    {
        for (var i = 0; i < places.Length; i++)
        {
            var id = toppings.CounterArr.At(i) == 1 && i < toppings.CurrIdArr.Length ? toppings.CurrIdArr[i] : -1;
            var shown = id >= 0 && id < pictures.Length;
            places[i].SetActive(shown);
            if (shown) places[i].GetComponent<Image>()!.Sprite = pictures[id];
        }
    }

    /// <summary>The topping step of this run, or null with a log line naming <paramref name="who"/>, which then leaves its pizza as it is.</summary>
    public static IncredientsAdd? Toppings(string who)
    {
        var toppings = IncredientsAdd.Instance;
        if (toppings == null) Log.Warning($"{who}: no topping step has run, so the pizza is not dressed.");
        return toppings;
    }
}
