using Ravelo.Engine;

/// <summary>
/// The pizza oven: when its phase opens, the pizza shows the toppings chosen in the topping step;
/// the on button turns the dial and, 7 s later, the pizza comes out cooked (the cooked base and the
/// cooked pictures of the same toppings), the arrow points at the stop button and that button
/// can be pressed. The serving step reads the cooked pictures through <see cref="Instance"/>.
/// </summary>
public sealed class Owen : Component
{
    public const float BakeSeconds = 7f;

    public static Owen? Instance { get; private set; }

    public SceneObject SliderHandle = null!;
    public SceneObject StopArrow = null!;
    public SceneObject StopBtn = null!;
    public SceneObject PizzaBase = null!;
    public SceneObject[] PizzaInc = [];
    public Sprite[] FinalCookedInc = [];
    public Sprite CookedPizza = null!;

    /// <summary>Whether the oven has been switched on.</summary>
    public bool IsOn { get; private set; }

    protected override void OnStarted() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnabled()
    {
        if (PizzaDressing.Toppings(nameof(Owen)) is { } toppings) PizzaDressing.Dress(PizzaInc, toppings, toppings.MainDishSpr);
    }

    /// <summary>The on button (passed by the scene, and switched off): the dial turns and the pizza bakes.</summary>
    public void OwenOnFun(SceneObject? button = null)
    {
        button?.EnableDrag(false);
        if (IsOn) return;
        IsOn = true;
        SliderHandle.EnableAnimation(true);
        CallLater(nameof(StopFun), BakeSeconds);
    }

    /// <summary>The pizza is baked.</summary>
    public void StopFun()
    {
        SliderHandle.EnableAnimation(false);
        PizzaBase.GetComponent<Image>()!.Sprite = CookedPizza;
        if (PizzaDressing.Toppings(nameof(Owen)) is { } toppings) PizzaDressing.Dress(PizzaInc, toppings, FinalCookedInc);
        StopArrow.SetActive(true);
        StopBtn.EnableDrag(true);
    }

    public void OwenOffFun() => StopBtn.SetActive(true);
}
