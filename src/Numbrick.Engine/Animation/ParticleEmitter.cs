using System.Numerics;
using Numbrick.Engine.Rendering;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.Time;

namespace Numbrick.Engine.Animation;

/// <summary>
/// A burst of small sprites from the object's position: each flies outward at a random speed and direction,
/// spins, and fades out over its lifetime. Randomness comes from the scene's <see cref="IRandomSource"/>, so a
/// seeded run repeats exactly. <see cref="Duration"/> is how long a play lasts, for callers that hide the effect after it.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private Particle[] m_Particles = Array.Empty<Particle>();
    private int m_Count;
    private float m_Elapsed;
    private bool m_Playing;

    private HeldSprite m_Sprite;

    /// <summary>The sprite shown; a run-time texture's sprite is held while shown (<see cref="Sprite.SharedTexture"/>).</summary>
    public Sprite? Sprite
    {
        get => m_Sprite.Value;
        set => m_Sprite.Set(value, IsDestroyed);
    }

    public int BurstCount { get; set; } = 12;

    /// <summary>Seconds from play until the last particle is gone.</summary>
    public float Duration { get; set; } = 1f;

    public float MinSpeed { get; set; } = 1f;

    /// <summary>World units per second.</summary>
    public float MaxSpeed { get; set; } = 3f;

    /// <summary>Degrees per second, either way.</summary>
    public float MaxSpin { get; set; } = 360f;

    /// <summary>Drawn size of one particle in world units.</summary>
    public float ParticleSize { get; set; } = 0.2f;

    public Color Color { get; set; } = Color.White;

    public bool IsPlaying => m_Playing;

    public int AliveCount => m_Count;

    /// <summary>Starts a new burst, replacing any running one.</summary>
    public void Play()
    {
        IRandomSource? random = Scene?.GetService<IRandomSource>();
        if (random == null)
        {
            Diagnostics.Log.Warning($"ParticleEmitter on \"{SceneObject.GetPath()}\" has no random source in its scene; nothing plays.");
            return;
        }
        int count = Math.Max(0, BurstCount);
        if (m_Particles.Length < count) m_Particles = new Particle[count];
        Vector3 origin = Transform.Position;
        for (int i = 0; i < count; i++)
        {
            float angle = random.Range(0f, MathF.PI * 2f);
            float speed = random.Range(MinSpeed, MaxSpeed);
            m_Particles[i] = new Particle
            {
                Position = new Vector2(origin.X, origin.Y),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Rotation = random.Range(0f, 360f),
                Spin = random.Range(-MaxSpin, MaxSpin),
            };
        }
        m_Count = count;
        m_Elapsed = 0f;
        m_Playing = count > 0;
    }

    public void Stop()
    {
        m_Playing = false;
        m_Count = 0;
    }

    /// <summary>Moves the particles on by <paramref name="seconds"/>; Update calls it with game time.</summary>
    public void Advance(float seconds)
    {
        if (!m_Playing) return;
        m_Elapsed += seconds;
        if (m_Elapsed >= Duration)
        {
            Stop();
            return;
        }
        for (int i = 0; i < m_Count; i++)
        {
            ref Particle p = ref m_Particles[i];
            p.Position += p.Velocity * seconds;
            p.Rotation += p.Spin * seconds;
        }
    }

    protected internal override void Update() => Advance(Time.DeltaTime);

    protected internal override void OnDisable() => Stop();

    protected internal override void Draw(DrawContext context)
    {
        if (!m_Playing || Duration <= 0f) return;
        float alpha = 1f - m_Elapsed / Duration;
        Color color = Color.WithAlpha(Color.A / 255f * alpha);
        TextureId texture = Sprite?.Texture ?? default;
        PixelRect source = Sprite?.Rect ?? default;
        float half = ParticleSize * 0.5f;
        var local = new Rect(-half, -half, ParticleSize, ParticleSize);
        for (int i = 0; i < m_Count; i++)
        {
            ref Particle p = ref m_Particles[i];
            Matrix4x4 m = Matrix4x4.CreateRotationZ(p.Rotation * (MathF.PI / 180f)) * Matrix4x4.CreateTranslation(p.Position.X, p.Position.Y, 0f);
            context.DrawQuad(m, local, texture, source, color);
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Rotation;
        public float Spin;
    }

    private protected override void OnDestroyed() => m_Sprite.LetGo();
}
