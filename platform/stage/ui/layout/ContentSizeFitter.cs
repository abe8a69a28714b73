namespace Stage;

/// <summary>
/// Sizes its rectangle to what its contents ask for: the layout group or text beside it. Beside a layout group
/// the group applies it first; alone it looks again only when the text or rectangle changed.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    private int _seen;
    private bool _hasSeen;

    public FitMode HorizontalFit { get => field; set => Set(ref field, value); }

    public FitMode VerticalFit { get => field; set => Set(ref field, value); }

    public void SetLayoutHorizontal()
    {
        if (GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true })
        {
            return;
        }
        var rect = GetComponent<RectTransform>();
        if (rect is null)
        {
            return;
        }
        var print = Fingerprint(rect);
        if (_hasSeen && print == _seen)
        {
            return;
        }
        Apply();
        _seen = Fingerprint(rect);
        _hasSeen = true;
    }

    public void SetLayoutVertical()
    {
    }

    /// <summary>Sizes the rectangle now.</summary>
    public void Apply()
    {
        if (GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }
        // The width first: a wrapped text's height depends on it.
        Fit(rect, Axis.Horizontal, HorizontalFit);
        Fit(rect, Axis.Vertical, VerticalFit);
    }

    protected internal override void OnEnabled() => _hasSeen = false;

    private static void Fit(RectTransform rect, Axis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }
        var size = mode == FitMode.MinSize ? LayoutSizes.Min(rect, axis) : LayoutSizes.Preferred(rect, axis);
        var now = axis == Axis.Horizontal ? rect.Size.X : rect.Size.Y;
        if (MathF.Abs(now - size) > 0.001f)
        {
            rect.SetSizeWithCurrentAnchors(axis, size);
        }
    }

    private int Fingerprint(RectTransform rect)
    {
        var hash = new HashCode();
        hash.Add(rect.Version);
        hash.Add(rect.Size);
        foreach (var c in Owner.ComponentList)
        {
            if (c is Graphic g and ILayoutElement)
            {
                hash.Add(g.Version);
            }
            else if (c is LayoutElement e)
            {
                hash.Add(e.Version);
            }
        }
        return hash.ToHashCode();
    }

    private void Set(ref FitMode field, FitMode value)
    {
        field = value;
        _hasSeen = false;
    }
}
