using System.Runtime;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Records which methods a launch compiles, in a file of the folder given, so that the next launch
/// compiles them ahead on a spare core while the window is being made. Ahead-of-time code covers
/// most methods, but not the generic collections instantiated over the engine's own value types, nor
/// code it chose not to hold: a hundred or so methods that the first frame would otherwise compile
/// one by one on the main thread. A missing, stale or unreadable file only means nothing is compiled
/// ahead; the runtime checks the file and writes it afresh when the program ends.
/// </summary>
public static class LaunchProfile
{
    public const string FileName = "launch.jitprofile";

    /// <summary>Starts recording (and playing back the last launch's record); call it first thing on launch.</summary>
    public static void Start(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"No launch profile in {folder} ({ex.Message}); methods are compiled as they are first used.");
        }
    }
}
