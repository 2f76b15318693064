using Ravelo.Engine;

/// <summary>
/// The pizza scene's sequencer: the arrow of each phase calls <see cref="ArrowClickFun"/> with its
/// number, and the matching event opens what follows (1 the end of rolling, 2 of the toppings, 3 of
/// the oven, 0 the end of the pizza). Each end is heard once; a second press of an arrow that is
/// still on its way out changes nothing.
/// </summary>
public sealed class PizzaManager : Component
{
    public BoundEvent OnComplete = new();
    public BoundEvent onCompleteRoller = new();
    public BoundEvent onCompleteInc = new();
    public BoundEvent onCompleteOwen = new();

    private readonly HashSet<int> _ended = new();

    public void ArrowClickFun(int n)
    {
        var end = n switch
        {
            0 => OnComplete,
            1 => onCompleteRoller,
            2 => onCompleteInc,
            3 => onCompleteOwen,
            _ => null,
        };
        if (end == null || !_ended.Add(n)) return;
        end.Invoke();
    }
}
