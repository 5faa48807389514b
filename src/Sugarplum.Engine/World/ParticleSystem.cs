using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Engine.World;

/// <summary>
/// Sprites thrown out from the entity and fading as they age: a burst when played, and optionally a steady stream.
/// Particles live in a fixed array made once, so playing allocates nothing.
/// </summary>
public sealed class ParticleSystem : Component
{
    private Particle[] _particles = [];
    private float _emitDebt;

    public Sprite? Sprite { get; set; }

    public int Capacity { get; set; } = 32;

    /// <summary>Particles thrown out at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; } = 12;

    /// <summary>Particles per second while playing; 0 for a burst only.</summary>
    public float EmissionRate { get; set; }

    public Vector2 LifetimeRange { get; set; } = new(0.4f, 0.8f);

    public Vector2 SpeedRange { get; set; } = new(1f, 3f);

    /// <summary>Direction of travel in degrees (0 = right, 90 = up) and the spread either side of it.</summary>
    public float Direction { get; set; } = 90f;

    public float Spread { get; set; } = 180f;

    /// <summary>Half-width and half-height of the box particles are born in, around the entity.</summary>
    public Vector2 EmitBox { get; set; }

    public float Gravity { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    public float StartSize { get; set; } = 0.3f;

    public float EndSize { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    public float MaxSpin { get; set; }

    public int SortingOrder { get; set; } = 10;

    /// <summary>Scales the particles' sizes and speeds from their next burst on: below 1 for a calmer effect.</summary>
    public float Scale { get; set; } = 1f;

    private float _emittedScale = 1f;

    public bool IsPlaying { get; private set; }

    public ReadOnlySpan<Particle> Particles => _particles;

    /// <summary>Size of a particle at its point of life.</summary>
    public float SizeAt(in Particle particle) => (StartSize + (EndSize - StartSize) * particle.Progress) * _emittedScale;

    public Color ColorAt(in Particle particle) => Color.Lerp(StartColor, EndColor, particle.Progress);

    public void Play()
    {
        EnsureCapacity();
        IsPlaying = true;
        _emittedScale = Scale;
        var origin = Entity.Position;
        // A burst fills free slots in order, so each search goes on from the slot the last one took.
        var searchFrom = 0;
        for (var i = 0; i < Burst; i++)
            searchFrom = Emit(origin, searchFrom) + 1;
    }

    /// <summary>Stops the stream; particles in the air live out their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        for (var i = 0; i < _particles.Length; i++)
            _particles[i].Age = _particles[i].Lifetime;
    }

    // Pooled effects are made before play, so their particles are made with them, not at their first burst.
    protected internal override void Awake() => EnsureCapacity();

    protected internal override void OnEnable() => Runtime.World.Particles.Add(this);

    protected internal override void OnDisable()
    {
        Runtime.World.Particles.Remove(this);
        IsPlaying = false;
        Clear();
    }

    protected internal override void Update()
    {
        var dt = Runtime.Clock.DeltaTime;
        for (var i = 0; i < _particles.Length; i++)
        {
            ref var particle = ref _particles[i];
            if (!particle.IsAlive)
                continue;
            particle.Age += dt;
            particle.Velocity.Y -= Gravity * dt;
            particle.Velocity *= MathF.Max(0, 1 - Drag * dt);
            particle.Position += particle.Velocity * dt;
            particle.Rotation += particle.Spin * dt;
        }
        if (!IsPlaying || EmissionRate <= 0)
            return;
        _emitDebt += EmissionRate * dt;
        while (_emitDebt >= 1)
        {
            _emitDebt -= 1;
            Emit(Entity.Position, 0);
        }
    }

    private void EnsureCapacity()
    {
        if (_particles.Length != Capacity)
            _particles = new Particle[Capacity];
    }

    /// <summary>Sends out one particle in the first free slot from <paramref name="searchFrom"/> on; returns the slot, or the end when none was free.</summary>
    private int Emit(Vector3 origin, int searchFrom)
    {
        EnsureCapacity();
        var slot = FreeSlot(searchFrom);
        if (slot < 0)
            return _particles.Length;
        var random = Runtime.Random;
        var angle = (Direction + random.Range(-Spread, Spread)) * (MathF.PI / 180f);
        var speed = random.Range(SpeedRange.X, SpeedRange.Y);
        var (sin, cos) = MathF.SinCos(angle);
        _particles[slot] = new Particle
        {
            Position = new Vector2(origin.X + random.Range(-EmitBox.X, EmitBox.X), origin.Y + random.Range(-EmitBox.Y, EmitBox.Y)),
            Velocity = new Vector2(cos, sin) * (speed * _emittedScale),
            Lifetime = random.Range(LifetimeRange.X, LifetimeRange.Y),
            Rotation = random.Range(0f, 360f),
            Spin = random.Range(-MaxSpin, MaxSpin),
        };
        return slot;
    }

    private int FreeSlot(int searchFrom)
    {
        for (var i = searchFrom; i < _particles.Length; i++)
        {
            if (!_particles[i].IsAlive)
                return i;
        }
        return -1;
    }
}
