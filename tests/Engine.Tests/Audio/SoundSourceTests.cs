/*
 * Checks how a SoundSource plays, pauses, stops and layers its clips, without any real sound. The
 * headless host's silent output keeps voices going by the engine's clock, so RunSeconds decides
 * when a clip has ended, and it records each start in Played with name, volume and whether it was
 * a one-shot. Tones are generated at an exact length, so the tests can step to just before or just
 * after their end.
 */
using Ravelo.Engine;

namespace Engine.Tests.Audio;

public sealed class SoundSourceTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    /// <summary>
    /// A quiet sine at 8000 samples a second, so 0.5 seconds are 4000 samples.
    /// </summary>
    private static SoundClip Tone(string name, float seconds) =>
        SoundClip.FromSamples(name, Enumerable.Range(0, (int)(8000 * seconds)).Select(i => MathF.Sin(i * 0.1f) * 0.5f).ToArray(), 8000);

    /// <summary>
    /// Looked up at each use because the output is a service that can be replaced. The cast holds
    /// only while a silent output is installed.
    /// </summary>
    private SilentAudioOutput Output => (SilentAudioOutput)Ravelo.Engine.Audio.Output;

    private SoundSource Source(SoundClip clip, bool loop = false)
    {
        var source = new SceneObject("Speaker").AddComponent<SoundSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void A_clip_that_does_not_loop_plays_to_its_end_and_stops_while_a_looping_one_goes_on()
    {
        var once = Source(Tone("pop", 0.5f));
        var loop = Source(Tone("fry", 0.5f), loop: true);
        once.Play();
        loop.Play();
        _host.RunSeconds(0.25f);
        Assert.True(once.IsPlaying && loop.IsPlaying);
        // The total is now 0.75 seconds, past the 0.5 of both clips, so only the looping one can
        // still be playing.
        _host.RunSeconds(0.5f);
        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
        // Each Play is recorded once; the loop starting over adds no entry.
        Assert.Equal(["pop", "fry"], Output.Played.Select(p => p.ClipName));
    }

    [Fact]
    public void The_games_silent_output_keeps_the_voices_going_and_holds_no_record_of_what_played()
    {
        var output = new SilentAudioOutput(EngineRuntime.Current.Clock, recordsPlays: false);
        // The output is replaced before any source plays, so both sounds go to the one that keeps
        // no record. It takes the runtime's clock, without which RunSeconds would not bring its
        // voices to an end.
        EngineRuntime.Current.SetService<IAudioOutput>(output);
        var once = Source(Tone("pop", 0.5f));
        once.Play();
        once.PlayOneShot(Tone("star", 0.2f));
        _host.RunSeconds(0.25f);
        Assert.True(once.IsPlaying);
        _host.RunSeconds(0.5f);
        Assert.False(once.IsPlaying);
        Assert.Empty(output.Played);
    }

    [Fact]
    public void Pause_holds_the_place_and_resume_plays_the_rest()
    {
        var source = Source(Tone("pour", 0.5f));
        source.Play();
        _host.RunSeconds(0.3f);
        source.Pause();
        Assert.True(source.IsPaused);
        // This second is longer than the whole clip. If paused time counted, nothing would be left
        // to resume.
        _host.RunSeconds(1f);
        source.Resume();
        // 0.3 and 0.1 seconds make 0.4 of the 0.5, so it still plays; the next 0.2 take it past
        // the end.
        _host.RunSeconds(0.1f);
        Assert.True(source.IsPlaying);
        _host.RunSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stop_disable_and_a_new_clip_each_end_the_playing_clip()
    {
        // The clip loops and no time is stepped, so it cannot end by itself and each stop must
        // come from the call before the check.
        var source = Source(Tone("boil", 2f), loop: true);
        source.Play();
        source.Stop();
        Assert.False(source.IsPlaying);

        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        source.Play();
        source.Clip = Tone("mix", 2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shots_layer_at_the_source_volume_and_a_muted_source_plays_none()
    {
        var source = Source(Tone("music", 5f), loop: true);
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(Tone("pop", 0.1f), 0.5f);
        source.PlayOneShot(Tone("star", 0.1f));
        source.Mute = true;
        source.PlayOneShot(Tone("drop", 0.1f));

        // A one-shot's own volume is multiplied by the source's: 0.5 times 0.5 is 0.25, and the
        // default of 1 gives 0.5. "drop" is absent because the source was muted, yet muting leaves
        // the main clip playing.
        Assert.Equal([("pop", 0.25f), ("star", 0.5f)], Output.Played.Where(p => p.OneShot).Select(p => (p.ClipName, p.Volume)));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_source_with_play_on_enable_starts_when_its_object_turns_on()
    {
        var obj = new SceneObject("Music");
        // The object is switched off before the component is added, so clip and flag are both set
        // by the time it is first enabled. SetActive then starts the sound at once, with no frame
        // in between.
        obj.SetActive(false);
        var source = obj.AddComponent<SoundSource>();
        source.Clip = Tone("theme", 1f);
        source.PlayOnEnable = true;
        Assert.Empty(Output.Played);
        obj.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Playing_without_a_clip_is_logged_and_plays_nothing()
    {
        var source = new SceneObject("Empty").AddComponent<SoundSource>();
        source.Play();
        source.PlayOneShot(null);
        Assert.True(_host.Logged("has no clip"));
        Assert.True(_host.Logged("one-shot without a clip"));
        Assert.Empty(Output.Played);
    }

    public void Dispose() => _host.Dispose();
}
