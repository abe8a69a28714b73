namespace Stage;

/// <summary>Lets trails record where their objects went, after the frame's movement, and keeps the default line look.</summary>
public sealed class LineSystem : EngineSystem
{
    private readonly List<TrailRenderer> _trails = [];
    private Material? _material;

    /// <summary>Plain vertex colour, blended, seen from both sides.</summary>
    public Material DefaultMaterial => _material ??= new Material(Shaders.Sprite, "Line")
    {
        Blend = BlendMode.Alpha,
        Cull = CullMode.Off,
        DepthWrite = false,
    };

    internal void Register(TrailRenderer trail) => _trails.Add(trail);

    internal void Unregister(TrailRenderer trail) => _trails.Remove(trail);

    protected internal override void Layout()
    {
        var now = World.Time.Time;
        for (var i = 0; i < _trails.Count; i++)
        {
            try
            {
                _trails[i].Record(now);
            }
            catch (Exception e)
            {
                Log.Exception(e, _trails[i]);
            }
        }
    }
}
