namespace Stage;

/// <summary>
/// Plays a controller's states on its object and the children that the clips name, blending cross-fades, and
/// holds this object's own values of the controller's parameters.
/// </summary>
public sealed partial class Animator : Component
{
    private RuntimeAnimatorController? _controller;
    private LayerPlayback[] _layers = [];
    private bool _resetOnEnable;

    /// <summary>The hash that stands for a name in the id forms of the calls; the same name always gives the same id.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619;
            }
            return hash;
        }
    }

    /// <summary>Setting it starts the parameters at their defaults and the layers in their default states.</summary>
    public RuntimeAnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }
            var keepParameters = value is not null && _controller is not null && ReferenceEquals(value.Source, _controller.Source);
            _controller = value;
            ClearBindings();
            if (!keepParameters)
            {
                BuildParameters();
            }
            BuildLayers();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    /// <summary>Whether a disabled animator picks up where it was; otherwise it starts afresh when enabled again.</summary>
    public bool KeepStateOnDisable { get; set; }

    protected internal override void OnEnabled()
    {
        if (_resetOnEnable && !KeepStateOnDisable)
        {
            ResetParameters();
            BuildLayers();
        }
        _resetOnEnable = false;
        Owner.World.System<AnimatorSystem>().Register(this);
    }

    protected internal override void OnDisabled()
    {
        _resetOnEnable = true;
        Owner.World.System<AnimatorSystem>().Unregister(this);
    }

    /// <summary>Advances the layers by this many seconds of the animator's clock and poses the objects.</summary>
    public void Update(float deltaTime)
    {
        if (_controller is null)
        {
            return;
        }
        if (_boundVersion != _controller.ClipVersion)
        {
            RefreshClips();
        }
        var dt = deltaTime * Speed;
        for (var i = 0; i < _layers.Length; i++)
        {
            Step(_layers[i], i, dt);
        }
        Evaluate();
        // The step's window closes: an exit point on a looping clip is crossed once.
        foreach (var p in _layers)
        {
            p.PreviousTime = p.Time;
            p.NextPreviousTime = p.NextTime;
        }
    }
}
