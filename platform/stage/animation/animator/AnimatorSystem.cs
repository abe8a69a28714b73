namespace Stage;

/// <summary>Advances the enabled animators once a frame, after routines and tweens.</summary>
public sealed class AnimatorSystem : EngineSystem
{
    private readonly List<Animator> _animators = [];
    private Animator[] _pass = new Animator[16];

    internal void Register(Animator animator) => _animators.Add(animator);

    internal void Unregister(Animator animator) => _animators.Remove(animator);

    protected internal override void Animate()
    {
        // A copy, so an event that enables or disables an animator does not disturb this pass.
        var count = _animators.Count;
        if (_pass.Length < count)
        {
            _pass = new Animator[Math.Max(count, _pass.Length * 2)];
        }
        _animators.CopyTo(_pass);
        var time = World.Time;
        for (var i = 0; i < count; i++)
        {
            var animator = _pass[i];
            _pass[i] = null!;
            if (!animator.IsActiveAndEnabled)
            {
                continue;
            }
            try
            {
                animator.Update(animator.UpdateMode == AnimatorUpdateMode.UnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e, animator);
            }
        }
    }
}
