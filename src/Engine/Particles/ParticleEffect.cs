using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// A particle emitter simulated on game time, in world units. <see cref="Play"/> emits
/// <see cref="Burst"/> particles at once and then <see cref="Rate"/> a second for
/// <see cref="Duration"/> seconds (0 = until stopped); <see cref="Emit"/> adds a count at any time.
/// Particles leave the object's world position in a cone of <see cref="Spread"/> degrees around
/// <see cref="Direction"/> (turned with the object), fall with <see cref="Gravity"/>, change from
/// <see cref="StartColor"/> to <see cref="EndColor"/> and, with <see cref="Fade"/>, fade out over
/// their life. Once emitted they move on their own: moving the object does not drag them along.
/// The backend only draws them.
/// </summary>
public sealed class ParticleEffect : Component
{
    private Particle[] _particles = [];
    private int _count;
    private Random _random = new();
    private double _emittingFor;
    private long _emittedByRate;

    public Sprite? Sprite;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime = 1f;

    /// <summary>World units a second at birth; each particle gets between (1 - <see cref="SpeedRandomness"/>) and 1 times it.</summary>
    public float Speed = 3f;
    public float SpeedRandomness = 0.3f;

    /// <summary>Degrees counter-clockwise from +x (90 = up) before the object's rotation.</summary>
    public float Direction = 90f;

    /// <summary>Width of the cone of directions in degrees (360 = every way).</summary>
    public float Spread = 360f;

    /// <summary>World units a second squared, pulling down.</summary>
    public float Gravity;

    /// <summary>The drawn width of a particle in world units (its height keeps the sprite's shape).</summary>
    public float Size = 0.4f;

    public bool Fade = true;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White;
    public int Burst = 20;

    /// <summary>Particles a second while emitting.</summary>
    public float Rate;

    /// <summary>Seconds of emitting at <see cref="Rate"/> after <see cref="Play"/>; 0 emits until <see cref="Stop"/>.</summary>
    public float Duration = 1f;

    public bool PlayOnStart;
    public int MaxParticles = 300;

    /// <summary>0 for a different pattern every run; any other value repeats the same pattern.</summary>
    public int Seed;

    [NotEditorSet] public bool IsEmitting { get; private set; }
    [NotEditorSet] public int ParticleCount => _count;

    /// <summary>Emitting, or still showing particles.</summary>
    [NotEditorSet] public bool IsPlaying => IsEmitting || _count > 0;

    [NotEditorSet] public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public void Play()
    {
        IsEmitting = Rate > 0f;
        _emittingFor = 0;
        _emittedByRate = 0;
        Emit(Burst);
    }

    /// <summary>Stops emitting; the live particles play out unless <paramref name="clear"/> is true.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) _count = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now, as many as <see cref="MaxParticles"/> leaves room for.</summary>
    public void Emit(int count)
    {
        var room = Math.Max(0, MaxParticles) - _count;
        count = Math.Min(count, room);
        if (count <= 0) return;
        if (_particles.Length < _count + count) Array.Resize(ref _particles, Math.Max(_count + count, _particles.Length * 2));
        var origin = new Vector2(Owner.Position.X, Owner.Position.Y);
        var baseAngle = Direction + Owner.Rotation.Z;
        for (var i = 0; i < count; i++)
        {
            var angle = (baseAngle + (_random.NextSingle() - 0.5f) * Spread) * MathF.PI / 180f;
            var speed = Speed * (1f - SpeedRandomness * _random.NextSingle());
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Lifetime = MathF.Max(0.01f, Lifetime),
            };
        }
    }

    /// <summary>The colour a particle is drawn in, fade included (the UI groups above are the backend's to apply).</summary>
    public Color ColorOf(in Particle particle)
    {
        var t = particle.LifeFraction;
        var color = Color.Lerp(StartColor, EndColor, t);
        return Fade ? color.WithAlpha(color.A * (1f - t)) : color;
    }

    protected internal override void OnStarted()
    {
        if (Seed != 0) _random = new Random(Seed);
        if (PlayOnStart) Play();
    }

    protected internal override void OnFrame() => Advance(Clock.Delta);

    internal void Advance(float seconds)
    {
        if (seconds <= 0f) return;
        EmitOverTime(seconds);
        var fall = new Vector2(0f, -Gravity * seconds);
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * seconds;
        }
    }

    /// <summary>Emits what the rate owes for the time emitted so far, counted from <see cref="Play"/> so no fraction is lost between frames.</summary>
    private void EmitOverTime(float seconds)
    {
        if (!IsEmitting) return;
        _emittingFor += seconds;
        var span = Duration > 0f ? Math.Min(_emittingFor, Duration) : _emittingFor;
        var due = (long)Math.Floor(span * Rate + 1e-6);
        Emit((int)Math.Min(int.MaxValue, due - _emittedByRate));
        _emittedByRate = due;
        if (Duration > 0f && _emittingFor >= Duration - 1e-6) IsEmitting = false;
    }
}
