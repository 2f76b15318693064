namespace Ravelo.Engine;

/// <summary>Opening web addresses and quitting, for game code.</summary>
public static class Platform
{
    /// <summary>The shell the host gave the engine; an engine without one gets a recording shell that opens nothing.</summary>
    public static IPlatformShell Shell => EngineRuntime.Current.GetOrAddService<IPlatformShell>(static _ => new RecordingShell());

    /// <summary>Opens an http or https address in the system browser; anything else is logged and refused (false).</summary>
    public static bool OpenAddress(string? address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            Log.Warning($"Refused to open {LogText.Address(address)}: only http and https addresses are opened.");
            return false;
        }
        Log.Info($"Opening {LogText.Address(uri.AbsoluteUri)} in the browser.");
        Shell.OpenInBrowser(uri);
        return true;
    }

    public static void Quit()
    {
        Log.Info("Quit requested.");
        Shell.Quit();
    }
}
