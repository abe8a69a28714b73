namespace Stage;

/// <summary>Lays a part of an interface out at once, without waiting for the layout phase.</summary>
public static class LayoutRebuilder
{
    /// <summary>Runs the layout controllers and places the rectangles of an object and everything below it.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Rebuild(rect.Transform);
    }

    internal static void RunControllers(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController controller && components[i].IsActiveAndEnabled)
            {
                try
                {
                    controller.SetLayoutHorizontal();
                    controller.SetLayoutVertical();
                }
                catch (Exception e)
                {
                    Log.Exception(e, components[i]);
                }
            }
        }
    }

    private static void Rebuild(Transform t)
    {
        if (!t.Owner.ActiveInHierarchy)
        {
            return;
        }
        t.Owner.GetComponent<RectTransform>()?.Place();
        RunControllers(t.Owner);
        foreach (var child in t.Children)
        {
            Rebuild(child);
        }
    }
}
