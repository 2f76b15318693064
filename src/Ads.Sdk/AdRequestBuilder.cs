/*
 * Gathers ad targeting options in mutable state, which Build passes to the AdRequest constructor.
 * That constructor copies the lists and the dictionary, so a builder changed after Build leaves
 * earlier requests as they were.
 */
namespace Ravelo.Ads.Sdk;

/// <summary>Collects the options of an <see cref="AdRequest"/>; each option returns the builder so calls chain.</summary>
public sealed class AdRequestBuilder
{
    internal List<string> TestDevices { get; } = new();
    internal List<string> Keywords { get; } = new();
    internal Gender Gender { get; private set; }
    internal DateTime? Birthday { get; private set; }
    /// <summary>
    /// Stays null until tagged, so an explicit false differs from no answer.
    /// </summary>
    internal bool? ChildDirected { get; private set; }
    internal Dictionary<string, string> Extras { get; } = new();

    public AdRequestBuilder AddTestDevice(string deviceId)
    {
        TestDevices.Add(deviceId);
        return this;
    }

    public AdRequestBuilder AddKeyword(string keyword)
    {
        Keywords.Add(keyword);
        return this;
    }

    public AdRequestBuilder SetGender(Gender gender)
    {
        Gender = gender;
        return this;
    }

    public AdRequestBuilder SetBirthday(DateTime birthday)
    {
        Birthday = birthday;
        return this;
    }

    public AdRequestBuilder TagForChildDirectedTreatment(bool childDirected)
    {
        ChildDirected = childDirected;
        return this;
    }

    /// <summary>
    /// Setting through the indexer lets a repeated key replace its value, where Dictionary.Add
    /// would throw: "a" then "b" leaves "b".
    /// </summary>
    public AdRequestBuilder AddExtra(string key, string value)
    {
        Extras[key] = value;
        return this;
    }

    public AdRequest Build() => new(this);
}
