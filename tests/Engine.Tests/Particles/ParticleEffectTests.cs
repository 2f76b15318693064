/*
 * Checks how a particle effect emits, moves, colours and removes its particles. The host runs with
 * a fixed step of 0.1 seconds, so expected counts and positions follow by hand from rates, speeds
 * and lifetimes. Effect builds the object under test; the tests then call Play or Emit, step
 * frames and read the particles back.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Engine.Tests.Particles;

public sealed class ParticleEffectTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start(0.1f);

    private ParticleEffect Effect(Action<ParticleEffect> setup, Vector3 position = default)
    {
        var obj = new SceneObject("Sparkles") { LocalPosition = position };
        var effect = obj.AddComponent<ParticleEffect>();
        // A fixed seed makes the random choices repeat from run to run, and a burst of 0 keeps
        // Play from adding particles unasked. Both are set before setup runs, so a test can
        // override them.
        effect.Seed = 3;
        effect.Burst = 0;
        setup(effect);
        return effect;
    }

    [Fact]
    public void Play_bursts_at_once_then_emits_at_its_rate_for_its_duration()
    {
        var effect = Effect(e => { e.Burst = 5; e.Rate = 10f; e.Duration = 1f; e.Lifetime = 10f; });
        _host.StepFrames();
        effect.Play();
        Assert.Equal(5, effect.ParticleCount);
        // Ten frames are 1 second, the whole duration: 10 particles at 10 a second join the burst
        // of 5. The 10 second lifetime keeps them alive past the last count.
        _host.StepFrames(10);
        Assert.Equal(15, effect.ParticleCount);
        Assert.False(effect.IsEmitting);
        _host.StepFrames(10);
        Assert.Equal(15, effect.ParticleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_life_and_the_effect_then_stops_playing()
    {
        var effect = Effect(e => { e.Lifetime = 0.5f; });
        effect.Emit(8);
        Assert.True(effect.IsPlaying);
        _host.StepFrames(4);
        Assert.Equal(8, effect.ParticleCount);
        // The fifth frame brings the age to 0.5, which already ends the life.
        _host.StepFrames(1);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void Particles_leave_the_object_along_its_direction_and_fall_with_gravity()
    {
        var effect = Effect(e => { e.Speed = 2f; e.SpeedRandomness = 0f; e.Spread = 0f; e.Direction = 0f; e.Gravity = 10f; }, new Vector3(1f, 2f, 0f));
        effect.Owner.LocalRotation = new Vector3(0f, 0f, 90f);
        effect.Emit(1);
        Assert.Equal(new Vector2(1f, 2f), effect.Particles[0].Position);
        _host.StepFrames(1);
        var particle = effect.Particles[0];
        Assert.Equal(0f, particle.Velocity.X, 4);
        Assert.Equal(2f - 10f * 0.1f, particle.Velocity.Y, 4);
        Assert.Equal(1f, particle.Position.X, 4);
        // Gravity changes the velocity before the move: 2 - 1 gives 1, and 0.1 seconds of that
        // lead to y 2.1. Moving first would give 2.2.
        Assert.Equal(2f + (2f - 1f) * 0.1f, particle.Position.Y, 4);
    }

    [Fact]
    public void Moving_the_object_leaves_emitted_particles_where_they_are()
    {
        var effect = Effect(e => e.Speed = 0f);
        effect.Emit(1);
        effect.Owner.LocalPosition = new Vector3(5f, 5f, 0f);
        _host.StepFrames(1);
        Assert.Equal(Vector2.Zero, effect.Particles[0].Position);
    }

    [Fact]
    public void Directions_stay_inside_the_spread()
    {
        var effect = Effect(e => { e.Spread = 60f; e.Direction = 90f; e.Speed = 1f; e.SpeedRandomness = 0f; });
        effect.Emit(200);
        foreach (var particle in effect.Particles)
        {
            var degrees = MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) * 180f / MathF.PI;
            // The spread of 60 is the full angle around direction 90, so 30 to each side; the
            // extra 0.1 allows for rounding.
            Assert.InRange(degrees, 59.9f, 120.1f);
        }
    }

    [Fact]
    public void Colour_moves_from_start_to_end_and_fades_out_over_life()
    {
        var effect = Effect(e => { e.StartColor = new Color(1f, 0f, 0f); e.EndColor = new Color(0f, 0f, 1f); e.Lifetime = 1f; });
        // Half of the life is over, so both colours count half and fading takes alpha from 1 to
        // 0.5.
        var half = new Particle { Age = 0.5f, Lifetime = 1f };
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 0.5f), effect.ColorOf(half));
        effect.Fade = false;
        Assert.Equal(1f, effect.ColorOf(half).A);
    }

    [Fact]
    public void Stop_ends_emitting_and_can_clear_and_max_particles_caps_every_emit()
    {
        var effect = Effect(e => { e.Rate = 100f; e.Duration = 0f; e.MaxParticles = 30; e.Lifetime = 5f; });
        effect.Play();
        // Half a second at 100 a second would give 50 particles, so 30 shows the cap. A duration
        // of 0 sets no end to emitting.
        _host.StepFrames(5);
        Assert.Equal(30, effect.ParticleCount);
        effect.Stop();
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
        effect.Stop(clear: true);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_disabled_effect_holds_its_particles_still()
    {
        // The speed must not be 0 here, or the particles would stay in place even if the effect
        // kept updating.
        var effect = Effect(e => e.Speed = 1f);
        effect.Emit(3);
        effect.Enabled = false;
        var before = effect.Particles.ToArray();
        _host.StepFrames(3);
        Assert.Equal(before, effect.Particles.ToArray());
    }

    public void Dispose() => _host.Dispose();
}
