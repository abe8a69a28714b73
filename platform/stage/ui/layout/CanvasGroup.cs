namespace Stage;

/// <summary>Fades, locks or makes click-through a whole part of an interface at once.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below, with those of the groups above.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v != _alpha)
            {
                _alpha = v;
                Version++;
            }
        }
    }

    /// <summary>Whether the controls below accept input; they show the change at once.</summary>
    public bool Interactable
    {
        get;
        set
        {
            var changed = field != value;
            field = value;
            Version++;
            if (changed)
            {
                RefreshControlsBelow();
            }
        }
    } = true;

    /// <summary>Whether the graphics below can be hit by a pointer.</summary>
    public bool BlocksRaycasts
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = true;

    /// <summary>Makes this group the top one: groups above no longer count below it.</summary>
    public bool IgnoreParentGroups
    {
        get;
        set
        {
            var changed = field != value;
            field = value;
            Version++;
            if (changed)
            {
                RefreshControlsBelow();
            }
        }
    }

    internal int Version { get; private set; }

    /// <summary>Whether the groups on an object and above it let its controls take input.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.Owner.ComponentList)
            {
                if (c is CanvasGroup g && g.IsActiveAndEnabled)
                {
                    if (!g.Interactable)
                    {
                        return false;
                    }
                    if (g.IgnoreParentGroups)
                    {
                        return true;
                    }
                }
            }
        }
        return true;
    }

    protected internal override void OnEnabled()
    {
        Version++;
        RefreshControlsBelow();
    }

    protected internal override void OnDisabled()
    {
        Version++;
        RefreshControlsBelow();
    }

    // A control works out its tint from the groups above it when something happens to it; a group that changes
    // whether they may take input tells the active ones below, or a screen shown again would keep the dimmed look
    // it was hidden with.
    private void RefreshControlsBelow()
    {
        if (Owner is { } owner && owner.ActiveInHierarchy)
        {
            Refresh(owner.Transform);
        }
    }

    private static void Refresh(Transform t)
    {
        foreach (var c in t.Owner.ComponentList)
        {
            if (c is Selectable { IsActiveAndEnabled: true } control)
            {
                control.RefreshState();
            }
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is { Owner.ActiveSelf: true } child)
            {
                Refresh(child);
            }
        }
    }
}
