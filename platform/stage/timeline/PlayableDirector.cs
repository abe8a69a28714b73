namespace Stage;

/// <summary>
/// Plays a timeline on a scene object: builds its graph, moves its time every frame (after tweens), and resolves
/// the names by which the timeline's assets reach scene objects. It can be played, paused, resumed, stopped and
/// evaluated at any time, as a scrubbing tool would.
/// </summary>
public sealed partial class PlayableDirector : Component, IExposedPropertyTable
{
    private readonly Dictionary<string, object?> _references = new(StringComparer.Ordinal);
    private readonly Dictionary<TrackAsset, object?> _bindings = [];
    private bool _firstStep;

    internal bool InSystem;

    /// <summary>The timeline it plays; changing it drops the graph of the previous one.</summary>
    public PlayableAsset? PlayableAsset
    {
        get => field;
        set
        {
            if (field == value)
            {
                return;
            }
            if (Graph is not null)
            {
                Stop();
            }
            field = value;
        }
    }

    /// <summary>Whether it starts playing on its first frame.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public DirectorWrapMode ExtrapolationMode { get; set; } = DirectorWrapMode.None;

    public DirectorUpdateMode TimeUpdateMode { get; set; } = DirectorUpdateMode.GameTime;

    /// <summary>Its place on the time line in seconds; setting it jumps there, and the next frame plays from there.</summary>
    public double Time
    {
        get => field;
        set => field = Math.Max(0d, value);
    }

    public double Duration => PlayableAsset?.Duration ?? 0d;

    public PlayState State { get; private set; } = PlayState.Paused;

    /// <summary>The graph of the current play; null before the first play and after a stop.</summary>
    public PlayableGraph? Graph { get; private set; }

    public event Action<PlayableDirector>? Played;

    public event Action<PlayableDirector>? Stopped;

    /// <summary>Starts playing from the current time; a director that is already playing goes on as it was.</summary>
    public void Play()
    {
        if (PlayableAsset is null || State == PlayState.Playing)
        {
            return;
        }
        Graph ??= BuildGraph();
        State = PlayState.Playing;
        _firstStep = true;
        Owner.World.System<TimelineSystem>().Add(this);
        Raise(Played);
    }

    /// <summary>Holds the time where it is; the clips that were playing are told they paused.</summary>
    public void Pause()
    {
        if (State != PlayState.Playing)
        {
            return;
        }
        State = PlayState.Paused;
        if (Graph is { } graph)
        {
            PauseAll(graph, new FrameData(EvaluationType.Playback, 0f, PlayState.Paused));
        }
    }

    /// <summary>Plays on from where a pause left it.</summary>
    public void Resume() => Play();

    /// <summary>Ends every playing clip, drops the graph and goes back to the start.</summary>
    public void Stop()
    {
        var graph = Graph;
        var wasRunning = graph is not null || State == PlayState.Playing;
        State = PlayState.Paused;
        Graph = null;
        Time = 0d;
        if (graph is not null)
        {
            TearDown(graph);
        }
        if (wasRunning)
        {
            Raise(Stopped);
        }
    }

    /// <summary>Shows the timeline at the current time without playing: clips are told it is not playback.</summary>
    public void Evaluate()
    {
        if (PlayableAsset is null)
        {
            return;
        }
        Graph ??= BuildGraph();
        EvaluateAt(Graph, Time, new FrameData(EvaluationType.Evaluate, 0f, State));
    }

    /// <summary>Makes the graph again from the assets, as after they were edited.</summary>
    public void RebuildGraph()
    {
        if (Graph is { } old)
        {
            Graph = null;
            TearDown(old);
        }
        if (PlayableAsset is not null && State == PlayState.Playing)
        {
            Graph = BuildGraph();
        }
    }

    public object? GetReferenceValue(string name, out bool valid) => (valid = _references.TryGetValue(name, out var value)) ? value : null;

    public void SetReferenceValue(string name, object? value) => _references[name] = value;

    /// <summary>Binds a name that the timeline's assets use to a scene object.</summary>
    public void Bind(string name, object? value) => SetReferenceValue(name, value);

    protected internal override void OnFirstFrame()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDestroyed()
    {
        if (Graph is not null || State == PlayState.Playing)
        {
            Stop();
        }
    }

    /// <summary>One frame of playback: moves the time by the frame and evaluates; false once it no longer plays.</summary>
    internal bool Step(float scaledDelta, float unscaledDelta)
    {
        if (Destroyed || State != PlayState.Playing || Graph is not { } graph)
        {
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            return true;
        }
        var delta = TimeUpdateMode switch
        {
            DirectorUpdateMode.UnscaledGameTime => unscaledDelta,
            DirectorUpdateMode.Manual => 0f,
            _ => scaledDelta,
        };
        if (_firstStep)
        {
            _firstStep = false;
            delta = 0f;
        }
        else
        {
            Time += delta;
        }
        var duration = Duration;
        var ended = false;
        if (Time >= duration)
        {
            switch (ExtrapolationMode)
            {
                case DirectorWrapMode.Loop when duration > 0d:
                    Time %= duration;
                    break;
                case DirectorWrapMode.Hold:
                    Time = duration;
                    break;
                default:
                    Time = duration;
                    ended = true;
                    break;
            }
        }
        EvaluateAt(graph, Time, new FrameData(EvaluationType.Playback, delta, PlayState.Playing));
        if (ended && Graph == graph)
        {
            Stop();
        }
        return State == PlayState.Playing;
    }

    private void Raise(Action<PlayableDirector>? handler)
    {
        try
        {
            handler?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }
}
