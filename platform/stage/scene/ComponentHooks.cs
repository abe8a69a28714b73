/*
 * Reflects over a component class to turn its overrides of the frame, physics and application
 * hooks into flags, which `Component.FirstFramePending` reads through `Hooks`. `For` answers from
 * a shared cache and falls back to `Inspect`, which asks `Overrides` about each hook by name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Stage;

/// <summary>Which life-cycle hooks a component type overrides, found once per type.</summary>
internal sealed class ComponentHooks
{
    /// <summary>
    /// Threads that race on a new type may each run `Inspect`, but all get the one instance that
    /// was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public bool FirstFrame { get; private init; }
    public bool PhysicsStep { get; private init; }
    public bool Frame { get; private init; }
    public bool AfterFrame { get; private init; }
    /// <summary>
    /// True when at least one of the pause, focus and quit hooks is overridden, without telling
    /// which.
    /// </summary>
    public bool Application { get; private init; }

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, Inspect);

    private static ComponentHooks Inspect(Type type) => new()
    {
        FirstFrame = Overrides(type, nameof(Component.OnFirstFrame)),
        PhysicsStep = Overrides(type, nameof(Component.OnPhysicsStep)),
        Frame = Overrides(type, nameof(Component.OnFrame)),
        AfterFrame = Overrides(type, nameof(Component.OnAfterFrame)),
        Application = Overrides(type, nameof(Component.OnApplicationPause))
            || Overrides(type, nameof(Component.OnApplicationFocus))
            || Overrides(type, nameof(Component.OnApplicationQuit)),
    };

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        // Stops short of `Component`, whose own empty hooks would otherwise match; an override
        // inherited from a class in between still counts.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                // The base definition rules out a method that only shares the name, such as an
                // `OnFrame(int)` overload or one declared `new`.
                if (method.Name == name && method.GetBaseDefinition().DeclaringType == typeof(Component))
                {
                    return true;
                }
            }
        }
        return false;
    }
}
