/*
 * Builds a named object with a collider, and on request a ContactLog, and adds a Body in a
 * separate call, so that a test can leave an object static.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

/// <summary>Small builders for physics fixtures.</summary>
internal static class PhysicsScene
{
    public static (SceneObject Obj, T Collider) Make<T>(string name, Vector3 position, List<string>? journal = null, bool trigger = false)
        where T : Collider, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var collider = obj.AddComponent<T>();
        collider.IsTrigger = trigger;
        if (journal is not null)
        {
            obj.AddComponent<ContactLog>().Journal = journal;
        }
        return (obj, collider);
    }

    /// <summary>
    /// By default the body is kinematic and without gravity, so tests drive it by Velocity or
    /// Transform.
    /// </summary>
    public static Body AddBody(SceneObject obj, bool kinematic = true, bool gravity = false)
    {
        var body = obj.AddComponent<Body>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }
}
