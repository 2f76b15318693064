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
    public bool TryRun(Action call) => TryRun(static call => call(), call);

    /// <summary>The same for a call that takes its state as an argument, so that a per-frame call needs no new delegate.</summary>
    public bool TryRun<TState>(Action<TState> call, TState state)
    {
        if (HasFailed) return false;
        try
        {
            call(state);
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
