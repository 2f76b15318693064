namespace Ravelo.Engine;

/// <summary>The running engine's sound output, for game code and sound sources.</summary>
public static class Audio
{
    /// <summary>The output the host gave the engine; an engine without one gets a silent, tracked output.</summary>
    public static IAudioOutput Output
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (runtime.GetService<IAudioOutput>() is { } output) return output;
            var silent = new SilentAudioOutput(runtime.Clock);
            runtime.SetService<IAudioOutput>(silent);
            return silent;
        }
    }

    public static float MasterVolume
    {
        get => Output.MasterVolume;
        set => Output.MasterVolume = Math.Clamp(value, 0f, 1f);
    }
}
