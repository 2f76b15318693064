using System.Diagnostics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Opens addresses in the system browser and ends the game. The address is handed to the opener
/// as one argument of its own (never through a shell), and only after <see cref="WebAddress"/>
/// accepted it as http or https.
/// </summary>
internal sealed class DesktopShell(Action quit) : IPlatformShell
{
    public void OpenInBrowser(Uri address)
    {
        if (!WebAddress.TryParse(address.AbsoluteUri, out var checkedAddress))
        {
            Log.Warning($"Refused to open {LogText.Address(address.OriginalString)}: only http and https addresses are opened.");
            return;
        }
        try
        {
            using var process = Process.Start(Opener(checkedAddress.AbsoluteUri));
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error($"The browser could not be started for {LogText.Address(checkedAddress.AbsoluteUri)}: {ex.Message}");
        }
    }

    public void Quit() => quit();

    private static ProcessStartInfo Opener(string address)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        return start;
    }
}
