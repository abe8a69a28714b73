/*
 * Keeps delayed calls in a pending list and makes those whose scaled time has come when Run is
 * called. Add resolves the name to a method and stores the due time; Cancel and CancelAll only
 * edit the pending list. Run loops over a second list, so the methods it calls may add or cancel
 * calls meanwhile.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Stage;

/// <summary>Calls of a component's methods by name after a delay.</summary>
internal sealed class InvokeScheduler(World world)
{
    /// <summary>
    /// Shared by all worlds; a failed lookup is stored as null too, so a wrong name is not searched
    /// for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly List<Pending> _pending = [];
    private readonly List<Pending> _due = [];

    public void Add(Component target, string methodName, float delay)
    {
        var method = Methods.GetOrAdd((target.GetType(), methodName), static key => FindMethod(key.Item1, key.Item2));
        if (method is null)
        {
            Log.Error($"Trying to invoke method {target.GetType().Name}.{methodName} couldn't be called: it has no such method without parameters");
            return;
        }
        // A negative delay counts as 0. At time 5 a delay of 2 makes the call due at 7.
        _pending.Add(new Pending(target, methodName, method, world.Time.Time + Math.Max(0f, delay)));
    }

    public void Cancel(Component target, string? methodName) =>
        _pending.RemoveAll(p => p.Target == target && (methodName is null || p.Name == methodName));

    public void CancelAll(SceneObject obj) => _pending.RemoveAll(p => p.Target.Owner == obj);

    public void Run()
    {
        if (_pending.Count == 0)
        {
            return;
        }
        var now = world.Time.Time;
        foreach (var p in _pending)
        {
            if (p.Due <= now)
            {
                _due.Add(p);
            }
        }
        try
        {
            foreach (var call in _due)
            {
                if (!_pending.Contains(call))
                {
                    continue; // cancelled by an earlier call of this pass
                }
                // Removed before the call, so a method that throws is not repeated, and one that
                // queues itself again gets a new entry for a later pass.
                _pending.Remove(call);
                if (call.Target.Destroyed)
                {
                    continue;
                }
                try
                {
                    call.Method.Invoke(call.Target, null);
                }
                catch (TargetInvocationException e) when (e.InnerException is not null)
                {
                    // Reflection wraps what the method threw; the inner exception is the useful
                    // one, and the loop goes on.
                    Log.Exception(e.InnerException, call.Target);
                }
                catch (Exception e)
                {
                    Log.Exception(e, call.Target);
                }
            }
        }
        finally
        {
            _due.Clear();
        }
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        // DeclaredOnly with the walk up the base types also finds private methods of base classes;
        // the most derived match wins.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null; t = t.BaseType)
        {
            var method = t.GetMethod(name, flags, Type.EmptyTypes);
            if (method is not null)
            {
                return method;
            }
        }
        return null;
    }

    private sealed class Pending(Component target, string name, MethodInfo method, float due)
    {
        public Component Target { get; } = target;
        public string Name { get; } = name;
        public MethodInfo Method { get; } = method;
        public float Due { get; } = due;
    }
}
