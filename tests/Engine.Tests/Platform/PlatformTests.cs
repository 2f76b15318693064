/*
 * Checks which addresses the engine passes on to the platform shell and that a quit request
 * reaches it. The constructor registers a recording shell on the host before each test, so the
 * tests can read what arrived there.
 */
using Ravelo.Engine;

namespace Engine.Tests.Platform;

public sealed class PlatformTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly RecordingShell _shell = new();

    public PlatformTests() => _host.Runtime.SetService<IPlatformShell>(_shell);

    /// <summary>
    /// The second row shows the address being normalised: outer blanks go, scheme and host become
    /// lower case, and the inner blank turns into %20.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", "https://example.org/privacy")]
    [InlineData("  HTTP://Example.org/a b ", "http://example.org/a%20b")]
    public void Http_and_https_addresses_are_opened(string address, string opened)
    {
        // The full name is needed, because plain Platform means the enclosing namespace here.
        Assert.True(Ravelo.Engine.Platform.OpenAddress(address));
        Assert.Equal(opened, Assert.Single(_shell.Opened).AbsoluteUri);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("example.org")]
    [InlineData("--help")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_else_is_refused_and_logged(string? address)
    {
        Assert.False(Ravelo.Engine.Platform.OpenAddress(address));
        Assert.Empty(_shell.Opened);
        Assert.True(_host.Logged("only http and https addresses are opened"));
    }

    [Fact]
    public void Quit_reaches_the_shell()
    {
        Ravelo.Engine.Platform.Quit();
        Assert.True(_shell.QuitRequested);
    }

    public void Dispose() => _host.Dispose();
}
