using Ravelo.Engine;

namespace Reliability.Tests.FaultInjection;

/// <summary>
/// The child process of the kill test: opens the store, checks that what it finds is whole (the
/// count, the text and the float written together agree), then writes one new state after another,
/// printing each count once its write is done, until it is killed.
/// </summary>
public static class PreferenceWriterChild
{
    public const string Mode = "write-preferences";

    /// <summary>Exit code when the store held a state that was not written as a whole.</summary>
    public const int TornState = 3;

    public static int Run(string file)
    {
        var store = new PreferenceStore(file);
        var count = store.GetInt(WrittenState.Count);
        if (!WrittenState.IsWhole(store, count)) return TornState;
        var output = Console.Out;
        while (true)
        {
            count++;
            WrittenState.Write(store, count);
            store.WriteIfChanged();
            output.WriteLine(count);
            output.Flush();
        }
    }
}
