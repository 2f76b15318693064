namespace Ravelo.Engine;

/// <summary>The running engine's sound output, for game code and sound sources.</summary>
public static class Audio
{
    /// <summary>The output the host gave the engine; an engine without one gets a silent, tracked output.</summary>
    public static IAudioOutput Output =>
        EngineRuntime.Current.GetOrAddService<IAudioOutput>(static runtime => new SilentAudioOutput(runtime.Clock));

    public static float MasterVolume
    {
        get => Output.MasterVolume;
        set => Output.MasterVolume = Math.Clamp(value, 0f, 1f);
    }
}
