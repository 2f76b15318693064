namespace Ravelo.Engine.Desktop;

/// <summary>
/// The work a launch does on other threads while the framework takes the main thread to start SDL
/// and make the window and its GL context (about a hundred milliseconds): the game's parts are set
/// up (the picture decoding threads are started first), the first scene is read and built and its
/// pictures decoded, and the sound device opened; then the C heap's memory reserved for the first
/// frame is faulted in. None of it touches the window.
/// </summary>
/// <param name="Pictures">The first scene's pictures, decoding.</param>
/// <param name="Audio">The sound device, opening.</param>
internal sealed record LaunchWork(DesktopGameParts Parts, DecodesAhead Pictures, Task<IAudioOutput> Audio)
{
    /// <summary>
    /// The parts set up on a thread of their own, and the launch's work started there once they are. A
    /// thread of its own starts at once, and a wait for it can never run the setup on the waiting thread.
    /// </summary>
    public static Task<LaunchWork> StartAfter(Func<DesktopGameParts> setUp, HeapReserve firstFrameMemory)
    {
        var launching = new TaskCompletionSource<LaunchWork>();
        new Thread(() =>
        {
            try
            {
                PictureDecode.StartThreadsAhead();
                launching.SetResult(Start(setUp()));
            }
            catch (Exception ex)
            {
                launching.SetException(ex);
            }
            finally
            {
                firstFrameMemory.Warm();
            }
        }) { IsBackground = true, Name = "Launch" }.Start();
        return launching.Task;
    }

    private static LaunchWork Start(DesktopGameParts parts)
    {
        var pictures = new DecodesAhead(parts.Assets.SpriteFile);
        parts.Runtime.Scenes.Prepare(parts.Settings.FirstScene, pictures.Start);
        return new LaunchWork(parts, pictures, Task.Run(() => DesktopAudioOutput.Open(parts.Runtime.Clock)));
    }
}
