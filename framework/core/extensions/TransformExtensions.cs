using System.Numerics;
using Stage;

/// <summary>Hierarchy paths and re-parenting, layers, world scale and interface rectangle edges.</summary>
public static class TransformExtensions
{
    /// <summary>Destroys every child at the end of the frame, the last child first.</summary>
    public static void ClearChildren(this Transform t)
    {
        for (var i = t.ChildCount - 1; i >= 0; i--)
        {
            t.GetChild(i).Owner.Destroy();
        }
    }

    /// <summary>"/" and the names from the root down, separated by "/".</summary>
    public static string GetPath(this Transform current) =>
        current.Parent is null ? "/" + current.Owner.Name : current.Parent.GetPath() + "/" + current.Owner.Name;

    /// <summary>Moves every child to t's parent, keeping its world placement, and returns them in their former order.</summary>
    public static Transform[] DeparentChildren(this Transform t)
    {
        var children = new Transform[t.ChildCount];
        for (var i = children.Length - 1; i >= 0; i--)
        {
            children[i] = t.GetChild(i);
            children[i].SetParent(t.Parent, worldPositionStays: true);
        }
        return children;
    }

    /// <summary>Makes each transform a child of t, in array order, keeping its world placement.</summary>
    public static void Reparent(this Transform t, Transform[] children)
    {
        foreach (var child in children)
        {
            child.SetParent(t, worldPositionStays: true);
        }
    }

    /// <summary>Sets the layer of t's object and of all its descendants, depth first.</summary>
    public static void SetLayer(this Transform t, int layer)
    {
        t.Owner.Layer = layer;
        for (var i = 0; i < t.ChildCount; i++)
        {
            t.GetChild(i).SetLayer(layer);
        }
    }

    /// <summary>Sets the local scale that gives this world scale under the current parents.</summary>
    public static void SetGlobalScale(this Transform transform, Vector3 globalScale)
    {
        transform.LocalScale = Vector3.One;
        var lossy = transform.LossyScale;
        transform.LocalScale = new Vector3(globalScale.X / lossy.X, globalScale.Y / lossy.Y, globalScale.Z / lossy.Z);
    }

    public static RectTransform SetLeft(this RectTransform rt, float left)
    {
        rt.OffsetMin = rt.OffsetMin with { X = left };
        return rt;
    }

    public static RectTransform SetRight(this RectTransform rt, float right)
    {
        rt.OffsetMax = rt.OffsetMax with { X = -right };
        return rt;
    }

    public static RectTransform SetTop(this RectTransform rt, float top)
    {
        rt.OffsetMax = rt.OffsetMax with { Y = -top };
        return rt;
    }

    public static RectTransform SetBottom(this RectTransform rt, float bottom)
    {
        rt.OffsetMin = rt.OffsetMin with { Y = bottom };
        return rt;
    }

    /// <summary>Copies pivot, anchors, world position and size, in that order.</summary>
    public static void CopyFrom(this RectTransform rt, RectTransform source)
    {
        rt.Pivot = source.Pivot;
        rt.AnchorMin = source.AnchorMin;
        rt.AnchorMax = source.AnchorMax;
        rt.Transform.Position = source.Transform.Position;
        rt.SizeDelta = source.SizeDelta;
    }
}
