using System.Diagnostics.CodeAnalysis;

namespace Stage;

/// <summary>Null-safe liveness tests: false for null and for destroyed objects alike.</summary>
public static class Alive
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? obj) => obj is not null && !obj.Destroyed;

    public static bool IsAlive([NotNullWhen(true)] this Component? component) =>
        component is not null && !component.Destroyed && !component.Owner.Destroyed;
}
