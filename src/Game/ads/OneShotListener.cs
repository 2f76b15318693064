namespace Nimbrel.Ads.Impl;

/// <summary>
/// A listener on a network event that runs its work once and then takes itself off the event. The
/// removal comes last, so the work may raise the same event again and hear it again meanwhile.
/// </summary>
internal sealed class OneShotListener
{
    private readonly Action<Action<string>> _unsubscribe;
    private readonly Action<string> _work;

    private OneShotListener(Action<Action<string>> unsubscribe, Action<string> work)
    {
        _unsubscribe = unsubscribe;
        _work = work;
    }

    public static void Register(Action<Action<string>> subscribe, Action<Action<string>> unsubscribe, Action<string> work)
    {
        var listener = new OneShotListener(unsubscribe, work);
        subscribe(listener.Hear);
    }

    private void Hear(string message)
    {
        _work(message);
        _unsubscribe(Hear);
    }
}
