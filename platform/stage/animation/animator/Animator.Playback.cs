/*
 * Runs the state machine of each layer and calls the states' behaviours. BuildLayers makes a
 * playback record for each layer; Step then advances its clocks, finishes a fade or looks for a
 * transition, and sends the updates. Choose and Passes pick the transition, and Enter or BeginFade
 * starts its destination. Clocks run in seconds, while offsets and exit times are fractions of the
 * clip, so EffectiveLength converts between the two.
 */
namespace Stage;

public sealed partial class Animator
{
    private readonly Dictionary<AnimatorState, StateBehaviour[]> _behaviourCopies = [];
    private readonly List<StateBehaviour> _behaviours = [];

    /// <summary>This animator's copies of the states' behaviours, layer by layer and state by state.</summary>
    public IReadOnlyList<StateBehaviour> Behaviours => _behaviours;

    private AnimatorStateInfo InfoOf(AnimatorState? state, BoundClip? clip, float time)
    {
        if (state is null)
        {
            return default;
        }
        var length = clip?.Clip.Length ?? 0f;
        return new AnimatorStateInfo(state.Name, state.NameHash, time / EffectiveLength(clip), length, SpeedOf(state), clip?.Clip.Loop ?? false, state.Tag);
    }

    /// <summary>
    /// Without a clip, or with an empty one, a length of 1 avoids a division by zero and makes
    /// normalized time equal to seconds. With a clip of 2 seconds, a clock at 3 gives 1.5.
    /// </summary>
    private static float EffectiveLength(BoundClip? clip) => clip is { Clip.Length: > 0f } c ? c.Clip.Length : 1f;

    private void BuildLayers()
    {
        _behaviourCopies.Clear();
        _behaviours.Clear();
        var source = _controller?.Source;
        _layers = new LayerPlayback[source?.Layers.Count ?? 0];
        for (var i = 0; i < _layers.Length; i++)
        {
            var layer = source!.Layers[i];
            foreach (var state in layer.States)
            {
                var copies = new StateBehaviour[state.Behaviours.Count];
                for (var b = 0; b < copies.Length; b++)
                {
                    copies[b] = state.Behaviours[b].Copy();
                    _behaviours.Add(copies[b]);
                }
                _behaviourCopies[state] = copies;
            }
            _layers[i] = new LayerPlayback(layer);
        }
    }

    private void Step(LayerPlayback p, int index, float dt)
    {
        if (p.Current is null)
        {
            if (p.Layer.DefaultState is not { } first)
            {
                return;
            }
            // The default state is entered on the first update and plays from its start.
            Enter(p, first, 0f, index);
        }
        var current = p.Current!;
        p.Time += dt * SpeedOf(current);
        // While a fade runs, no transition is looked for, not even in the step that ends it, so
        // this layer uses up no triggers until a later step.
        if (p.Next is { } next)
        {
            p.NextTime += dt * SpeedOf(next);
            p.FadeElapsed += dt;
            if (p.FadeElapsed >= p.FadeDuration)
            {
                Exit(p.CurrentBehaviours, current, p.Time, index);
                // The destination had its enter event when the fade began, so it only moves up
                // here with its clock and is not entered again.
                p.Current = next;
                p.CurrentClip = p.NextClip;
                p.CurrentBehaviours = p.NextBehaviours;
                p.Time = p.NextTime;
                p.PreviousTime = p.NextPreviousTime;
                p.Next = null;
                p.NextClip = null;
                p.NextBehaviours = [];
            }
        }
        else if (Choose(p) is { } transition)
        {
            // Triggers are used up before the exit and enter events, so one that a behaviour sets
            // during those events is kept.
            Consume(transition);
            var offset = transition.Offset;
            if (transition.Duration <= 0f)
            {
                Exit(p.CurrentBehaviours, current, p.Time, index);
                Enter(p, transition.Destination, offset, index);
            }
            else
            {
                BeginFade(p, transition.Destination, transition.Duration, offset, index);
            }
        }
        // Reads the state that is current by now, so a state entered in this step also gets its
        // first update in it.
        Update(p.CurrentBehaviours, p.Current!, p.Time, index);
        if (p.Next is { } fading)
        {
            Update(p.NextBehaviours, fading, p.NextTime, index);
        }
    }

    private AnimatorTransition? Choose(LayerPlayback p)
    {
        var current = p.Current!;
        // These come before the state's own transitions, and in each list the first one that
        // passes wins, so order is priority.
        foreach (var t in p.Layer.AnyStateTransitions)
        {
            if ((t.Destination != current || t.CanTransitionToSelf) && Passes(t, p))
            {
                return t;
            }
        }
        foreach (var t in current.Transitions)
        {
            if (Passes(t, p))
            {
                return t;
            }
        }
        return null;
    }

    private bool Passes(AnimatorTransition t, LayerPlayback p)
    {
        if (t.Conditions.Count == 0 && !t.HasExitTime)
        {
            return false;
        }
        if (t.HasExitTime)
        {
            var length = EffectiveLength(p.CurrentClip);
            var now = p.Time / length;
            if (t.ExitTime >= 1f || p.CurrentClip?.Clip.Loop != true)
            {
                // Here the exit time is a plain threshold: 1.5 on a looping clip passes after one
                // and a half loops and goes on passing while time runs forward.
                if (now < t.ExitTime)
                {
                    return false;
                }
            }
            else
            {
                // Below one loop, the exit point comes round once per loop: it must be crossed in this step.
                var before = p.PreviousTime / length;
                // Finds the latest exit point up to now: with an exit time of 0.75 and now at 1.8
                // it is 1.75, which passes if before was 1.7 but not if it was 1.77. With now at
                // 0.5 it is -0.25, which the last comparison rejects.
                var crossing = MathF.Floor(now - t.ExitTime) + t.ExitTime;
                if (!(crossing > before && crossing <= now && crossing >= t.ExitTime))
                {
                    return false;
                }
            }
        }
        foreach (var c in t.Conditions)
        {
            if (!Holds(c))
            {
                return false;
            }
        }
        return true;
    }

    private void BeginFade(LayerPlayback p, AnimatorState state, float duration, float offset, int index)
    {
        if (p.Next is { } previous)
        {
            // The target being replaced has already had its enter event, so it is owed an exit.
            Exit(p.NextBehaviours, previous, p.NextTime, index);
        }
        p.Next = state;
        p.NextClip = Bind(state.Clip);
        p.NextBehaviours = _behaviourCopies.TryGetValue(state, out var copies) ? copies : [];
        // The offset is a fraction of the clip: 0.25 of a 2 second clip starts at 0.5 seconds.
        p.NextTime = offset * EffectiveLength(p.NextClip);
        p.NextPreviousTime = p.NextTime - Epsilon;
        p.FadeElapsed = 0f;
        p.FadeDuration = duration;
        Enter(p.NextBehaviours, state, p.NextTime, index);
    }

    private void Enter(LayerPlayback p, AnimatorState state, float normalizedTime, int index)
    {
        p.Current = state;
        p.CurrentClip = Bind(state.Clip);
        p.CurrentBehaviours = _behaviourCopies.TryGetValue(state, out var copies) ? copies : [];
        p.Time = normalizedTime * EffectiveLength(p.CurrentClip);
        // An exit point at the very moment a state starts belongs to it.
        p.PreviousTime = p.Time - Epsilon;
        Enter(p.CurrentBehaviours, state, p.Time, index);
    }

    /// <summary>
    /// Measured in seconds. For a looping 1 second clip entered at 0 with an exit time of 0, the
    /// previous time is -0.00001, so the strict comparison in Passes accepts the crossing at 0.
    /// </summary>
    private const float Epsilon = 1e-5f;

    /// <summary>
    /// A behaviour that throws is logged and passed over, so the others still get the event and the
    /// step goes on; Update and Exit do the same.
    /// </summary>
    private void Enter(StateBehaviour[] behaviours, AnimatorState state, float time, int layer)
    {
        for (var i = 0; i < behaviours.Length; i++)
        {
            try
            {
                behaviours[i].OnStateEnter(this, InfoOf(state, Bind(state.Clip), time), layer);
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }
    }

    private void Update(StateBehaviour[] behaviours, AnimatorState state, float time, int layer)
    {
        for (var i = 0; i < behaviours.Length; i++)
        {
            try
            {
                behaviours[i].OnStateUpdate(this, InfoOf(state, Bind(state.Clip), time), layer);
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }
    }

    private void Exit(StateBehaviour[] behaviours, AnimatorState state, float time, int layer)
    {
        for (var i = 0; i < behaviours.Length; i++)
        {
            try
            {
                behaviours[i].OnStateExit(this, InfoOf(state, Bind(state.Clip), time), layer);
            }
            catch (Exception e)
            {
                Log.Exception(e, this);
            }
        }
    }
}
