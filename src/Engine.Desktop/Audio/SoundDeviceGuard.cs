using Microsoft.Xna.Framework.Audio;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Runs the calls that reach the sound device. The first one that fails because the device is
/// missing or lost is logged (one line, no stack) and from then on no call reaches the device, so
/// the game goes on silent instead of failing on every sound.
/// </summary>
internal sealed class SoundDeviceGuard
{
    public bool HasFailed { get; private set; }

    /// <summary>The failures OpenAL and MonoGame report when there is no working device.</summary>
    public static bool IsDeviceFailure(Exception ex) =>
        ex is NoAudioHardwareException or DllNotFoundException or InvalidOperationException or TypeInitializationException;

    /// <summary>Runs <paramref name="call"/> unless the device has failed; false when it did not run to its end.</summary>
    public bool TryRun(Action call)
    {
        if (HasFailed) return false;
        try
        {
            call();
            return true;
        }
        catch (Exception ex) when (IsDeviceFailure(ex))
        {
            HasFailed = true;
            Log.Warning($"The sound device failed ({ex.Message}); the game plays silent from now on.");
            return false;
        }
    }
}
