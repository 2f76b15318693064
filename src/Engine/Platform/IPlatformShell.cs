namespace Ravelo.Engine;

/// <summary>What the host's operating system does for the game: open a web address in the browser, end the program.</summary>
public interface IPlatformShell
{
    /// <summary>Opens an address that <see cref="WebAddress"/> has already accepted.</summary>
    void OpenInBrowser(Uri address);

    /// <summary>Ends the program after the current frame.</summary>
    void Quit();
}
