using Ravelo.Engine;

namespace Ravelo.Ads.Sdk;

/// <summary>What the pages of the full-screen ads share: a page goes away once, taking its object off the top layer and reporting it.</summary>
public abstract class AdPage : Component
{
    /// <summary>Told when the page has gone.</summary>
    internal Action? Closed { get; set; }

    /// <summary>Whether the page has gone (its object is destroyed at the end of this frame).</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Takes the page away and reports it; a second call does nothing.</summary>
    private protected void CloseOnce()
    {
        if (IsClosed) return;
        IsClosed = true;
        World.Destroy(Owner);
        Closed?.Invoke();
    }
}
