using System.Numerics;
using Mulbrecook.Engine.Art;
using Mulbrecook.Engine.SceneGraph;
using Mulbrecook.Engine.Ui;

namespace Mulbrecook.Engine.Particles;

/// <summary>
/// A small particle system: sprites born at the object's pivot at a rate, flying out, growing or
/// shrinking and fading over their life. It draws with its own random numbers so that it never
/// disturbs the game's draws. Particles live in a fixed pool: nothing is allocated per frame.
/// </summary>
public sealed class ParticleEmitter : Component, ISortable
{
    private Particle[] _pool = new Particle[64];
    private float _toEmit;
    private uint _seed = 2463534242;

    /// <summary>The particle picture.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Particles born per second while playing.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1;

    /// <summary>Size at birth, canvas units.</summary>
    public float StartSize { get; set; } = 40;

    /// <summary>Size at death.</summary>
    public float EndSize { get; set; } = 80;

    /// <summary>Speed at birth, canvas units per second.</summary>
    public float Speed { get; set; } = 120;

    /// <summary>Direction of flight, degrees (90 is up).</summary>
    public float Direction { get; set; } = 90;

    /// <summary>Spread around the direction, degrees either way.</summary>
    public float Spread { get; set; } = 30;

    /// <summary>Downward pull, canvas units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at death (usually transparent).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Spin, degrees per second.</summary>
    public float Spin { get; set; }

    /// <summary>True when the particles are there only for show: with the host's reduced motion on, none is born.</summary>
    public bool Decorative { get; set; }

    /// <summary>Whether new particles are born.</summary>
    public bool Playing { get; set; } = true;

    /// <summary>Largest number of particles alive at once.</summary>
    public int MaxParticles
    {
        get => _pool.Length;
        set => _pool = new Particle[Math.Max(1, value)];
    }

    /// <summary>Extra scale applied to every particle's size (display utilities set it).</summary>
    public float SizeScale { get; set; } = 1f;

    /// <inheritdoc/>
    public string? SortingLayerName { get; set; }

    /// <inheritdoc/>
    public int SortingOrder { get; set; }

    /// <summary>The pool; live particles have Age below Life.</summary>
    public ReadOnlySpan<Particle> Particles => _pool;

    /// <summary>Number of particles alive.</summary>
    public int AliveCount
    {
        get
        {
            var n = 0;
            foreach (ref readonly var p in _pool.AsSpan())
            {
                if (p.Alive)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>Removes every particle.</summary>
    public void Clear() => Array.Clear(_pool);

    internal void Simulate(float dt)
    {
        // Reduced motion: nothing spins, and particles for show are not born.
        var still = Host is { ReducedMotion: true };
        var span = _pool.AsSpan();
        for (var i = 0; i < span.Length; i++)
        {
            ref var p = ref span[i];
            if (!p.Alive)
            {
                continue;
            }
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                p.Alive = false;
                continue;
            }
            p.Velocity = new Vector2(p.Velocity.X, p.Velocity.Y - (Gravity * dt));
            p.Position += p.Velocity * dt;
            if (!still)
            {
                p.Rotation += Spin * dt;
            }
        }
        if (!Playing || Rate <= 0 || (still && Decorative))
        {
            return;
        }
        _toEmit += Rate * dt;
        while (_toEmit >= 1)
        {
            _toEmit -= 1;
            Emit(span);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnCloned()
    {
        _pool = new Particle[_pool.Length];
        _toEmit = 0;
    }

    private void Emit(Span<Particle> span)
    {
        for (var i = 0; i < span.Length; i++)
        {
            ref var p = ref span[i];
            if (p.Alive)
            {
                continue;
            }
            var angle = (Direction + (((Next() * 2) - 1) * Spread)) * MathF.PI / 180f;
            var speed = Speed * (0.6f + (0.4f * Next()));
            p = new Particle
            {
                Alive = true,
                Age = 0,
                Life = Lifetime * (0.75f + (0.25f * Next())),
                Position = Vector2.Zero,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Rotation = Next() * 360f,
            };
            return;
        }
    }

    private float Next()
    {
        _seed ^= _seed << 13;
        _seed ^= _seed >> 17;
        _seed ^= _seed << 5;
        return (_seed & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
