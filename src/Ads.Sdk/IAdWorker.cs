namespace Ravelo.Ads.Sdk;

/// <summary>Runs the ads platform's simulated network work off the main thread, after a delay.</summary>
public interface IAdWorker
{
    void Run(TimeSpan delay, Action work);
}
