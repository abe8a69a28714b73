namespace Stage;

/// <summary>Steps the widgets that are in motion, in the animation phase; widgets at rest cost nothing.</summary>
public sealed class WidgetSystem : EngineSystem
{
    private readonly List<IWidgetMotion> _moving = [];
    private readonly List<IWidgetMotion> _stepping = [];

    public override int Order => 850;

    public int MovingCount => _moving.Count;

    /// <summary>Puts a widget on the list of those stepped each frame, until its step returns false.</summary>
    public void StartMotion(IWidgetMotion motion)
    {
        if (!_moving.Contains(motion))
        {
            _moving.Add(motion);
        }
    }

    protected internal override void Animate()
    {
        if (_moving.Count == 0)
        {
            return;
        }
        var dt = World.Time.UnscaledDeltaTime;
        _stepping.Clear();
        _stepping.AddRange(_moving);
        foreach (var motion in _stepping)
        {
            var keep = false;
            try
            {
                keep = motion is not Component { Destroyed: true } && motion.Step(dt);
            }
            catch (Exception e)
            {
                Log.Exception(e, motion as Component);
            }
            if (!keep)
            {
                _moving.Remove(motion);
            }
        }
        _stepping.Clear();
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        if (component is IWidgetMotion motion)
        {
            _moving.Remove(motion);
        }
    }
}
