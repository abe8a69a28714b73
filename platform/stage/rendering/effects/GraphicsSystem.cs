namespace Stage;

/// <summary>
/// Collects the GPU commands of a frame and the temporary render textures they use, and runs the image effects
/// of each camera as its view is collected. The back end runs the frame's commands before the views, and each
/// view's effect commands right after that view.
/// </summary>
public sealed class GraphicsSystem : EngineSystem
{
    private readonly GpuCommandList _pending = new();
    private readonly List<RenderTexture> _free = [];
    private readonly List<RenderTexture> _all = [];
    private readonly List<ImageEffect> _effects = [];
    private readonly HashSet<string> _unsupported = [];

    public GraphicsSystem()
    {
        Recording = _pending;
    }

    /// <summary>Where commands go now: the frame's list, or a view's effects while they run.</summary>
    internal GpuCommandList Recording { get; private set; }

    public int TemporaryCount => _all.Count;

    /// <summary>A render texture to use within this frame; hand it back with <see cref="ReleaseTemporary"/>.</summary>
    public RenderTexture GetTemporary(int width, int height, RenderTextureFormat format = RenderTextureFormat.Default, bool depth = false)
    {
        for (var i = 0; i < _free.Count; i++)
        {
            var t = _free[i];
            if (t.Width == width && t.Height == height && t.Format == format && t.HasDepth == depth)
            {
                _free.RemoveAt(i);
                return t;
            }
        }
        var made = new RenderTexture(width, height, $"Temporary {width} × {height}", depth, format);
        _all.Add(made);
        return made;
    }

    public void ReleaseTemporary(RenderTexture texture)
    {
        if (_all.Contains(texture) && !_free.Contains(texture))
        {
            _free.Add(texture);
        }
    }

    /// <summary>Whether the back end can run a shader; one it failed to build is reported here.</summary>
    public bool IsSupported(string shader) => !_unsupported.Contains(shader);

    public void MarkUnsupported(string shader) => _unsupported.Add(shader);

    internal void Flush(GpuCommandList into) => into.TakeFrom(_pending);

    /// <summary>Sends the camera's view through the enabled image effects on its object, in component order.</summary>
    internal void RunImageEffects(Camera camera, CameraView view)
    {
        _effects.Clear();
        var components = camera.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ImageEffect { IsActiveAndEnabled: true } effect)
            {
                _effects.Add(effect);
            }
        }
        if (_effects.Count == 0)
        {
            return;
        }
        var width = Math.Max(1, (int)camera.PixelWidth);
        var height = Math.Max(1, (int)camera.PixelHeight);
        var source = GetTemporary(width, height, RenderTextureFormat.Default, depth: true);
        view.EffectSource = source;
        Recording = view.Effects;
        try
        {
            for (var i = 0; i < _effects.Count; i++)
            {
                var last = i == _effects.Count - 1;
                var destination = last ? null : GetTemporary(width, height);
                try
                {
                    _effects[i].OnRenderImage(source, destination);
                }
                catch (Exception e)
                {
                    Log.Exception(e, _effects[i]);
                    // The picture passes on untouched, rather than being lost with the failed effect.
                    Recording.AddBlit(source, destination, null, 0, []);
                }
                ReleaseTemporary(source);
                source = destination!;
            }
        }
        finally
        {
            Recording = _pending;
            _effects.Clear();
        }
    }

    protected internal override void Shutdown()
    {
        foreach (var t in _all)
        {
            t.Release();
        }
        _all.Clear();
        _free.Clear();
    }
}
