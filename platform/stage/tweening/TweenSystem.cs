/*
 * Keeps the registered tweens in one list and advances the live, unparented ones at each Animate,
 * in the order they were registered. An index from scene object to tweens lets destruction find
 * the affected ones without scanning that list. Killed and adopted tweens stay in the list,
 * skipped through IsRoot, until Animate ends its pass and Compact removes them, so positions hold
 * still while the list is walked.
 */
namespace Stage;

/// <summary>Steps every running tween once a frame, on scaled or unscaled time, and kills the tweens of destroyed targets.</summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tween> _tweens = [];
    /// <summary>
    /// Keyed by scene object even when the target is a component, so ComponentDestroyed has to
    /// filter the list it finds.
    /// </summary>
    private readonly Dictionary<SceneObject, List<Tween>> _byObject = [];
    /// <summary>
    /// Set when the list may hold tweens to drop; Compact clears it.
    /// </summary>
    private bool _dirty;

    /// <summary>Tweens that are alive and not part of a sequence, playing or paused.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
            {
                if (IsRoot(t))
                {
                    n++;
                }
            }
            return n;
        }
    }

    internal void Register(Tween tween) => _tweens.Add(tween);

    internal void MarkDirty() => _dirty = true;

    /// <summary>
    /// Moves the tween between index lists when its target changes. A null object means no entry on
    /// that side, and a killed tween is removed but not added again.
    /// </summary>
    internal void Retarget(Tween tween, SceneObject? from, SceneObject? to)
    {
        if (from is not null && _byObject.TryGetValue(from, out var old))
        {
            old.Remove(tween);
        }
        if (to is not null && !tween.Killed)
        {
            if (!_byObject.TryGetValue(to, out var list))
            {
                list = [];
                _byObject[to] = list;
            }
            list.Add(tween);
        }
    }

    /// <summary>A sequence now drives the tween: it leaves the list of tweens stepped on their own.</summary>
    internal void Adopt(Tween tween)
    {
        if (tween.TargetObject is { } obj && _byObject.TryGetValue(obj, out var list))
        {
            list.Remove(tween);
        }
        _dirty = true;
    }

    /// <summary>Runs an operation on every tween with this id or target; returns how many it found.</summary>
    internal int ForEach(object idOrTarget, TweenOperation operation)
    {
        var found = 0;
        // Counted once and walked by index, so tweens appended during the operation neither
        // disturb the loop nor get visited.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            // Targets match by identity but ids by Equals, so two separate strings with the same
            // text find the same tweens.
            if (!IsRoot(t) || !(ReferenceEquals(t.TargetValue, idOrTarget) || Equals(t.IdValue, idOrTarget)))
            {
                continue;
            }
            found++;
            Apply(t, operation);
        }
        return found;
    }

    internal bool Any(object idOrTarget, bool playingOnly)
    {
        foreach (var t in _tweens)
        {
            if (IsRoot(t) && (!playingOnly || t.IsPlaying)
                && (ReferenceEquals(t.TargetValue, idOrTarget) || Equals(t.IdValue, idOrTarget)))
            {
                return true;
            }
        }
        return false;
    }

    protected internal override void Animate()
    {
        var time = World.Time;
        var scaled = time.DeltaTime;
        var unscaled = time.UnscaledDeltaTime;
        // Tweens made during this pass wait for the next one.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!IsRoot(t))
            {
                continue;
            }
            try
            {
                t.Advance(t.IsUnscaled ? unscaled : scaled);
            }
            catch (Exception e)
            {
                Log.Exception(e, t.LogContext);
                // A tween that throws is killed, and the rest of the pass goes on.
                t.Kill();
            }
        }
        if (_dirty)
        {
            Compact();
        }
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        if (!_byObject.TryGetValue(component.Owner, out var list))
        {
            return;
        }
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].TargetValue, component))
            {
                list[i].Kill();
            }
        }
    }

    protected internal override void ObjectDestroyed(SceneObject obj)
    {
        // Taken out of the index before the kills, so that a Retarget or Adopt during them cannot
        // reach the list being walked.
        if (!_byObject.Remove(obj, out var list))
        {
            return;
        }
        for (var i = 0; i < list.Count; i++)
        {
            list[i].Kill();
        }
    }

    protected internal override void Shutdown()
    {
        // Forgets the tweens without killing them.
        _tweens.Clear();
        _byObject.Clear();
    }

    private static bool IsRoot(Tween t) => !t.Killed && t.Parent is null;

    private static void Apply(Tween t, TweenOperation operation) => t.Kill(complete: operation == TweenOperation.KillComplete);

    /// <summary>
    /// Moves the kept tweens forward in order, then cuts the tail: of A, killed B and C, C moves to
    /// position 1 and one entry is cut.
    /// </summary>
    private void Compact()
    {
        _dirty = false;
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (IsRoot(t))
            {
                _tweens[write++] = t;
                continue;
            }
            // Adopt takes parented tweens out of the index, so only killed ones are left to remove
            // here; an emptied list goes with its key.
            if (t.Parent is null && t.TargetObject is { } obj && _byObject.TryGetValue(obj, out var list))
            {
                list.Remove(t);
                if (list.Count == 0)
                {
                    _byObject.Remove(obj);
                }
            }
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
