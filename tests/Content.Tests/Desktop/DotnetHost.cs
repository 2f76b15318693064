namespace Content.Tests.Desktop;

/// <summary>The dotnet host that runs the tests (the CLI names it for its children), else the one on the path.</summary>
internal static class DotnetHost
{
    public static string Path() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
