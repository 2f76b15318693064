namespace Ravelo.Engine;

/// <summary>A shell without an operating system behind it: it remembers what it was asked, for tests and headless runs.</summary>
public sealed class RecordingShell : IPlatformShell
{
    private readonly List<Uri> _opened = new();

    public IReadOnlyList<Uri> Opened => _opened;
    public bool QuitRequested { get; private set; }

    public void OpenInBrowser(Uri address) => _opened.Add(address);

    public void Quit() => QuitRequested = true;
}
