using System.Numerics;
using LastLine.Platform.Core;
using LastLine.Platform.Rendering;
using LastLine.Platform.Resources;

namespace LastLine.Platform.Particles;

/// <summary>
/// Emits sprite particles from its object's position: a steady <see cref="EmissionRate"/> and
/// timed <see cref="Bursts"/> within each play of <see cref="Duration"/> seconds. Particles live in
/// world space (they stay where they were emitted when the system moves), fall with
/// <see cref="Gravity"/>, and blend size and colour from start to end over their life. Sizes,
/// speeds and gravity are in the system's local units, so they scale with its object.
/// The system advances in the animation step (scaled time unless <see cref="UseUnscaledTime"/>)
/// and can be stepped by hand with <see cref="Simulate"/>, which is how a paused game keeps its effects moving.
/// Drawn with the sprites, at <see cref="SortingOrder"/>.
/// </summary>
public sealed class ParticleSystem : Component, ISpriteDrawable
{
    private Particle[] particles = [];
    private Random random = new(1);
    private float playTime;
    private float emitDebt;
    private bool emitting;

    public Sprite? Sprite { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Seconds of one play; a looping system plays again at once.</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public IReadOnlyList<ParticleBurst> Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 100;

    /// <summary>Seconds a particle lives.</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>Local units per second.</summary>
    public float StartSpeed { get; set; } = 100f;

    /// <summary>Direction of emission in degrees (0 = right, 90 = up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the cone of directions around <see cref="Direction"/>, in degrees.</summary>
    public float SpreadAngle { get; set; } = 30f;

    /// <summary>Local units per second squared (negative y falls).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Height of a particle in local units at birth; its width follows the sprite's shape.</summary>
    public float StartSize { get; set; } = 20f;

    public float EndSize { get; set; } = 20f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Seeds the particle randomness, which is the system's own so effects never shift the game's random draws.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot play has ended and its last particle died.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting => emitting;

    public int ParticleCount { get; private set; }

    /// <summary>Starts a play from its beginning, keeping the particles already out.</summary>
    public void Play()
    {
        IsPlaying = true;
        emitting = true;
        playTime = 0;
        emitDebt = 0;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the live particles vanish too.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        emitting = false;
        if (clear)
        {
            ParticleCount = 0;
        }
    }

    /// <summary>Moves the system on by <paramref name="seconds"/>: emits what falls due, ages and moves its particles.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        EnsureCapacity();
        if (emitting)
        {
            Emit(seconds);
        }

        MoveParticles(seconds);
        if (!emitting && ParticleCount == 0)
        {
            IsPlaying = false;
        }
    }

    /// <summary>One frame of the animation step, on the clock the system asks for.</summary>
    internal void Advance(FrameTime time) => Simulate(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);

    void ISpriteDrawable.AppendDrawCommands(DrawList list, CameraView view)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        var z = Transform.Position.Z;
        var aspect = sprite.Rect.Height > 0 ? sprite.Rect.Width / sprite.Rect.Height : 1f;
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref particles[i];
            var life = p.Age / p.Lifetime;
            var height = (StartSize + (EndSize - StartSize) * life) * p.Scale * view.PixelsPerUnit;
            var size = new Vector2(height * aspect, height);
            list.Add(new DrawCommand
            {
                Kind = DrawKind.Sprite,
                Color = Color.Lerp(StartColor, EndColor, life),
                Texture = sprite.Texture,
                Source = sprite.Rect,
                Position = view.ToScreen(new Vector3(p.Position, z)),
                Size = size,
                Origin = sprite.Pivot * size,
            });
        }
    }

    protected internal override void Awake()
    {
        random = new Random(Seed);
        FrameStages.Of(Engine, FrameStage.Particles, static _ => new ComponentStage<ParticleSystem>(static (system, time) => system.Advance(time))).Add(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    private void EnsureCapacity()
    {
        if (particles.Length != MaxParticles)
        {
            Array.Resize(ref particles, MaxParticles);
            ParticleCount = Math.Min(ParticleCount, MaxParticles);
        }
    }

    /// <summary>Emits for the stretch of play time [playTime, playTime + seconds), play by play when it loops.</summary>
    private void Emit(float seconds)
    {
        while (emitting && playTime + seconds >= Duration)
        {
            EmitBetween(playTime, Duration);
            seconds -= Duration - playTime;
            EndPlay();
        }

        if (emitting)
        {
            EmitBetween(playTime, playTime + seconds);
            playTime += seconds;
        }
    }

    /// <summary>A looping system starts its next play; a one-shot one stops emitting.</summary>
    private void EndPlay()
    {
        playTime = 0;
        emitting = Looping && Duration > 0;
    }

    private void EmitBetween(float start, float end)
    {
        var bursts = Bursts;
        for (var i = 0; i < bursts.Count; i++)
        {
            if (bursts[i].Time >= start && bursts[i].Time < end)
            {
                EmitParticles(bursts[i].Count);
            }
        }

        emitDebt += EmissionRate * (end - start);
        var due = (int)emitDebt;
        emitDebt -= due;
        EmitParticles(due);
    }

    private void EmitParticles(int count)
    {
        var scale = MathF.Abs(Transform.LossyScale.X);
        var origin = Transform.Position;
        for (var i = 0; i < count && ParticleCount < particles.Length; i++)
        {
            var angle = (Direction + (random.NextSingle() - 0.5f) * SpreadAngle) * MathF.PI / 180f;
            particles[ParticleCount++] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed * scale,
                Lifetime = Math.Max(StartLifetime, 1e-4f),
                Scale = scale,
            };
        }
    }

    private void MoveParticles(float seconds)
    {
        var i = 0;
        while (i < ParticleCount)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--ParticleCount];
                continue;
            }

            p.Velocity += Gravity * p.Scale * seconds;
            p.Position += p.Velocity * seconds;
            i++;
        }
    }
}
