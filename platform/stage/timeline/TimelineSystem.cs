namespace Stage;

/// <summary>Moves every playing director once a frame, after the tweens.</summary>
public sealed class TimelineSystem : EngineSystem
{
    private readonly List<PlayableDirector> _playing = [];

    public override int Order => 10;

    /// <summary>Directors that were playing at the end of the last frame, or started since.</summary>
    public int PlayingCount => _playing.Count;

    internal void Add(PlayableDirector director)
    {
        if (!director.InSystem)
        {
            director.InSystem = true;
            _playing.Add(director);
        }
    }

    protected internal override void Animate()
    {
        var scaled = World.Time.DeltaTime;
        var unscaled = World.Time.UnscaledDeltaTime;
        // Directors started during this pass join the list and take their first step in the same frame.
        for (var i = 0; i < _playing.Count; i++)
        {
            var director = _playing[i];
            try
            {
                director.Step(scaled, unscaled);
            }
            catch (Exception e)
            {
                Log.Exception(e, director);
            }
        }
        var kept = 0;
        for (var i = 0; i < _playing.Count; i++)
        {
            var director = _playing[i];
            if (!director.Destroyed && director.State == PlayState.Playing)
            {
                _playing[kept++] = director;
            }
            else
            {
                director.InSystem = false;
            }
        }
        _playing.RemoveRange(kept, _playing.Count - kept);
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        if (component is PlayableDirector { InSystem: true } director)
        {
            director.InSystem = false;
            _playing.Remove(director);
        }
    }
}
