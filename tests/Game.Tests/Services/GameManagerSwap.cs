using Nimbrel;

namespace Game.Tests.Services;

/// <summary>Puts a stand-in behind one of the game-wide handlers for a test and restores the real one afterwards.</summary>
public sealed class GameManagerSwap : IDisposable
{
    private readonly System.Reflection.PropertyInfo _property;
    private readonly object? _original;

    public GameManagerSwap(string handlerName, object standIn)
    {
        _property = typeof(RaveloGameManager).GetProperty(handlerName)
            ?? throw new ArgumentException("RaveloGameManager has no " + handlerName, nameof(handlerName));
        _original = _property.GetValue(null);
        _property.SetValue(null, standIn);
    }

    public void Dispose() => _property.SetValue(null, _original);
}
