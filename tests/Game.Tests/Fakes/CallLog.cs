namespace Game.Tests.Fakes;

/// <summary>One ordered list of calls that several fakes write into, so a test can check their order.</summary>
public sealed class CallLog
{
    private readonly List<string> _calls = new();

    public IReadOnlyList<string> Calls => _calls;

    public void Add(string call) => _calls.Add(call);
}
