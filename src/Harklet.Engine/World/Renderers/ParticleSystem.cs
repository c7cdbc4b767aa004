using SkiaSharp;

namespace Harklet.Engine;

/// <summary>Bursts of small pictures that fly out, fall and fade. They stay in the world when the node moves on.</summary>
public sealed class ParticleSystem(Picture picture, int capacity = 128) : Renderer(picture)
{
    // How quickly the air slows a particle, per second.
    private const float Drag = 2;

    private readonly Particle[] _pool = new Particle[capacity];

    // Dice of its own: decoration must not change which trials a seed gives.
    private readonly Dice _scatter = new(new Random(capacity));

    /// <summary>The longest life, in seconds.</summary>
    public float Lifetime { get; init; } = 1.2f;

    /// <summary>The highest starting speed, in units per second.</summary>
    public float Speed { get; init; } = 4;

    /// <summary>The largest particle's width.</summary>
    public float Size { get; init; } = 0.3f;

    /// <summary>Units per second squared; a negative one makes them rise.</summary>
    public float Gravity { get; init; } = 2;

    /// <summary>Each particle is tinted by one of these.</summary>
    public IReadOnlyList<Colour> Colours { get; init; } = [Colour.White];

    /// <summary>How many are alive.</summary>
    public int Count { get; private set; }

    /// <summary>Lets particles go from where the node is now, as many as the pool has room for.</summary>
    public void Emit(int count)
    {
        var origin = Node.Position;
        for (var end = Math.Min(Count + count, _pool.Length); Count < end; Count++)
        {
            var (sin, cos) = float.SinCosPi(_scatter.Range(0f, 2f));
            _pool[Count] = new Particle
            {
                Position = origin,
                Velocity = new Vector3(cos, sin, 0) * Speed * _scatter.Range(0.25f, 1),
                Life = Lifetime * _scatter.Range(0.6f, 1),
                // Three sizes only, so that the particles share their pixels.
                Width = Size * _scatter.Range(2, 5) / 4,
                Colour = Colours[_scatter.Range(0, Colours.Count)],
            };
        }
    }

    internal override void Draw(SKCanvas canvas, float opacity)
    {
        if (Material.MainTexture is not { } shape || Stage.World.Camera?.View is not { } view)
            return;

        foreach (ref var particle in _pool.AsSpan(0, Count))
        {
            if (view.ToDevice(Matrix4x4.CreateTranslation(particle.Position) * view.ToCamera) is not { } toDevice)
                continue;
            var half = new Vector2(1, 1 / shape.Aspect) * particle.Width / 2;
            var tint = Tint(opacity * MathF.Min(1, 3 * particle.Life / Lifetime)) * particle.Colour;
            canvas.SetMatrix(toDevice);
            Stage.Painter.Draw(canvas, shape, new SKRect(-half.X, -half.Y, half.X, half.Y), tint, ref particle.Memo);
        }
    }

    protected override void OnUpdate()
    {
        if (Count == 0 || Time.Delta == 0)
            return;

        Stage.Invalidate();
        for (var i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref _pool[i];
            particle.Velocity = particle.Velocity * MathF.Exp(-Drag * Time.Delta) - Vector3.UnitY * Gravity * Time.Delta;
            particle.Position += particle.Velocity * Time.Delta;
            particle.Life -= Time.Delta;
            if (particle.Life <= 0)
                particle = _pool[--Count];
        }
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Life;
        public float Width;
        public Colour Colour;
        public PictureMemo Memo;
    }
}
