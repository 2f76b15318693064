namespace Ravelo.Ads.Sdk;

/// <summary>What an ad load asks for: targeting hints and test devices. Built by <see cref="AdRequestBuilder"/>; never changed afterwards.</summary>
public sealed class AdRequest
{
    internal AdRequest(AdRequestBuilder from)
    {
        TestDevices = from.TestDevices.ToArray();
        Keywords = from.Keywords.ToArray();
        Gender = from.Gender;
        Birthday = from.Birthday;
        ChildDirected = from.ChildDirected;
        Extras = new Dictionary<string, string>(from.Extras);
    }

    public IReadOnlyList<string> TestDevices { get; }
    public IReadOnlyList<string> Keywords { get; }
    public Gender Gender { get; }
    public DateTime? Birthday { get; }

    /// <summary>Null when the request does not say.</summary>
    public bool? ChildDirected { get; }

    public IReadOnlyDictionary<string, string> Extras { get; }
}
