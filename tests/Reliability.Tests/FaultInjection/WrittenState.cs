using Ravelo.Engine;

namespace Reliability.Tests.FaultInjection;

/// <summary>The state written each time: a count, a text that repeats it and a float that halves it.</summary>
internal static class WrittenState
{
    public const string Count = "count";
    private const string Text = "text";
    private const string Half = "half";

    public static void Write(PreferenceStore store, int count)
    {
        store.SetInt(Count, count);
        store.SetString(Text, TextFor(count));
        store.SetFloat(Half, count / 2f);
    }

    public static bool IsWhole(PreferenceStore store, int count) =>
        count == 0
            ? !store.HasKey(Text) && !store.HasKey(Half)
            : store.GetString(Text) == TextFor(count) && store.GetFloat(Half) == count / 2f;

    /// <summary>About 50 kilobytes (under the store's text limit), so a write takes long enough to be cut in the middle.</summary>
    private static string TextFor(int count) => string.Concat(Enumerable.Repeat($"state {count}; ", 4_000));
}
