namespace Ravelo.App;

/// <summary>A launch that cannot open the game (a scene registry with no scene in it); its message is the log line that says why.</summary>
internal sealed class LaunchRefused(string message) : Exception(message);
