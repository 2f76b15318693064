namespace Ravelo.Engine.Desktop;

/// <summary>
/// The work a launch starts on other threads before the framework takes the main thread to start
/// SDL and make the window and its GL context (about a hundred milliseconds): the first scene is read
/// and built and its pictures decoded, and the sound device opened. None of it touches the window.
/// </summary>
internal sealed class LaunchWork
{
    private LaunchWork(DecodesAhead pictures, Task<IAudioOutput> audio)
    {
        Pictures = pictures;
        Audio = audio;
    }

    /// <summary>The first scene's pictures, decoding.</summary>
    public DecodesAhead Pictures { get; }

    /// <summary>The sound device, opening.</summary>
    public Task<IAudioOutput> Audio { get; }

    public static LaunchWork Start(EngineRuntime runtime, FileAssetCatalogue assets, string firstScene)
    {
        // Before the first large picture is decoded, so that none of them is kept by the C heap.
        NativeHeap.ReturnLargeBlocksWhenFreed();
        var pictures = new DecodesAhead(assets.SpriteFile);
        runtime.Scenes.Prepare(firstScene, pictures.Start);
        return new LaunchWork(pictures, Task.Run(() => DesktopAudioOutput.Open(runtime.Clock)));
    }
}
