/*
 * Builds template trees in Limbo, where they are inactive, then moves them to their destination,
 * so hooks wait until the tree is whole and placed.
 */
using System.Numerics;

namespace Stage;

public sealed partial class World
{
    internal SceneObject BuildInLimbo(Func<SceneObject> recipe)
    {
        // A counter, since recipes may nest: an inner build goes from 1 to 2 and back, leaving the
        // outer one in Limbo.
        _buildDepth++;
        try
        {
            return recipe();
        }
        finally
        {
            _buildDepth--;
        }
    }

    internal SceneObject Instantiate(ObjectTemplate template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var root = BuildInLimbo(template.Build);
        if (root.Scene != Limbo || root.Transform.Parent is not null)
        {
            throw new InvalidOperationException($"The recipe of template {template.Name} must return the root it built");
        }
        // Set before the move, so hooks it triggers see them.
        if (position is { } p)
        {
            root.Transform.LocalPosition = p;
        }
        if (rotation is { } r)
        {
            root.Transform.LocalRotation = r;
        }
        if (parent is not null)
        {
            root.Transform.SetParent(parent, worldPositionStays: position.HasValue || rotation.HasValue);
        }
        else
        {
            MoveToScene(root, BuildTarget);
        }
        return root;
    }
}
