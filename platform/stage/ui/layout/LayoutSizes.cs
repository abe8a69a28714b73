/*
 * Resolves how large a rectangle wants to be along one axis. An active LayoutElement is asked
 * first and wins with any value of zero or more; otherwise the object's own layout components
 * answer. Nothing is cached, so each call reads the current components, and Ignored tells
 * LayoutGroup.Gather which children to leave out.
 */
namespace Stage;

/// <summary>Reads the minimum, preferred and flexible sizes of a rectangle, as layout groups see them.</summary>
public static class LayoutSizes
{
    public static float Min(RectTransform rect, Axis axis)
    {
        var element = Element(rect);
        // A missing element gives -1 too, so it falls through just as an unset value does.
        var set = element is null ? -1f : axis == Axis.Horizontal ? element.MinWidth : element.MinHeight;
        if (set >= 0f)
        {
            return set;
        }
        return rect.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group ? group.MinSize(axis) : 0f;
    }

    public static float Preferred(RectTransform rect, Axis axis)
    {
        var element = Element(rect);
        var set = element is null ? -1f : axis == Axis.Horizontal ? element.PreferredWidth : element.PreferredHeight;
        // The minimum is a floor for both results below: a preferred 50 with a minimum of 80 gives
        // 80.
        var min = Min(rect, axis);
        if (set >= 0f)
        {
            return MathF.Max(min, set);
        }
        // The largest wish wins, zero if there is none. LayoutElement does not implement
        // ILayoutElement, so its override is not counted here.
        var best = 0f;
        foreach (var c in rect.Owner.ComponentList)
        {
            if (c is ILayoutElement e && c.IsActiveAndEnabled)
            {
                best = MathF.Max(best, axis == Axis.Horizontal ? e.PreferredWidth : e.PreferredHeight);
            }
        }
        return MathF.Max(min, best);
    }

    public static float Flexible(RectTransform rect, Axis axis)
    {
        var element = Element(rect);
        var set = element is null ? -1f : axis == Axis.Horizontal ? element.FlexibleWidth : element.FlexibleHeight;
        if (set >= 0f)
        {
            return set;
        }
        return rect.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group ? group.FlexibleSize(axis) : 0f;
    }

    /// <summary>Whether a parent's layout group places this rectangle.</summary>
    public static bool Ignored(RectTransform rect) =>
        !rect.Owner.ActiveInHierarchy || Element(rect) is { IgnoreLayout: true };

    /// <summary>
    /// A disabled element counts as absent, which drops its sizes and its IgnoreLayout together.
    /// </summary>
    private static LayoutElement? Element(RectTransform rect) =>
        rect.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } e ? e : null;
}
