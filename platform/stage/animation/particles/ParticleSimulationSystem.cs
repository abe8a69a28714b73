namespace Stage;

/// <summary>Moves the enabled particle systems once a frame, and keeps the default particle look.</summary>
public sealed class ParticleSimulationSystem : EngineSystem
{
    private const int DotSize = 64;

    private readonly List<ParticleSystem> _systems = [];
    private ParticleSystem[] _pass = new ParticleSystem[16];
    private Texture2D? _dot;
    private Material? _alpha;

    /// <summary>A soft round dot, white, fading to clear at its rim.</summary>
    public Texture2D SoftDot => _dot ??= MakeDot();

    /// <summary>The default particle look: the soft dot blended over what is behind it.</summary>
    public Material AlphaMaterial => _alpha ??= MakeMaterial("Particles (alpha)", BlendMode.Alpha);

    internal void Register(ParticleSystem system) => _systems.Add(system);

    internal void Unregister(ParticleSystem system) => _systems.Remove(system);

    protected internal override void Animate()
    {
        if (_alpha is null)
        {
            // Made at once and readied for drawing, so that the first burst in the middle of play does not stall.
            World.Drawing.Prepare(AlphaMaterial);
        }
        // A copy, so that a stop action that disables or destroys a system does not disturb this pass.
        var count = _systems.Count;
        if (_pass.Length < count)
        {
            _pass = new ParticleSystem[Math.Max(count, _pass.Length * 2)];
        }
        _systems.CopyTo(_pass);
        var time = World.Time;
        for (var i = 0; i < count; i++)
        {
            var system = _pass[i];
            _pass[i] = null!;
            if (!system.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                system.Simulate(system.UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e, system);
            }
        }
    }

    protected internal override void Shutdown()
    {
        _dot?.Release();
        _dot = null;
    }

    private Material MakeMaterial(string name, BlendMode blend) => new(Shaders.Sprite, name)
    {
        Blend = blend,
        Cull = CullMode.Off,
        DepthWrite = false,
        MainTexture = SoftDot,
    };

    private static Texture2D MakeDot()
    {
        var dot = new Texture2D(DotSize, DotSize, "Soft dot");
        var half = DotSize / 2f;
        for (var y = 0; y < DotSize; y++)
        {
            for (var x = 0; x < DotSize; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var r = MathF.Sqrt((dx * dx) + (dy * dy));
                // Solid in the middle, a smooth fall to nothing at the rim.
                var t = Math.Clamp((1f - r) / 0.6f, 0f, 1f);
                var a = t * t * (3f - (2f * t));
                dot.SetPixel(x, y, new Color32(255, 255, 255, (byte)MathF.Round(a * 255f)));
            }
        }
        dot.Apply();
        return dot;
    }
}
