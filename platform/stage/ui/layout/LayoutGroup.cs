using System.Numerics;

namespace Stage;

/// <summary>
/// The base of layout groups: places the rectangles of the active children that take part, inside a padding and
/// by an alignment, and tells its own sizes to the layout above. It lays out again only when one of its inputs
/// changed (its size, its settings, a child's rectangle, sizes or activity), so a still screen costs a glance.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutController, ILayoutElement
{
    private readonly List<RectTransform> _children = [];
    private int _seen;
    private bool _hasSeen;
    private int _settings;

    public Padding Padding { get => field; set => Set(ref field, value); }

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor ChildAlignment { get => field; set => Set(ref field, value); } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? AddComponent<RectTransform>();

    public float PreferredWidth => PreferredSize(Axis.Horizontal);

    public float PreferredHeight => PreferredSize(Axis.Vertical);

    /// <summary>The children that take part in the layout, as of the last gathering.</summary>
    protected List<RectTransform> Children => _children;

    public abstract float MinSize(Axis axis);

    public abstract float PreferredSize(Axis axis);

    public virtual float FlexibleSize(Axis axis) => 0f;

    public void SetLayoutHorizontal()
    {
        var rect = RectTransform;
        var print = Fingerprint(rect);
        if (_hasSeen && print == _seen)
        {
            return;
        }
        if (GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter)
        {
            fitter.Apply();
        }
        Gather();
        Arrange(rect.Rect.Size);
        _seen = Fingerprint(rect);
        _hasSeen = true;
    }

    public void SetLayoutVertical()
    {
    }

    /// <summary>Places the gathered children in a rectangle of this size.</summary>
    protected abstract void Arrange(Vector2 size);

    protected void Gather()
    {
        _children.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.GetComponent<RectTransform>() is { } r && !LayoutSizes.Ignored(r))
            {
                _children.Add(r);
            }
        }
    }

    /// <summary>Puts a child at an offset from this rectangle's top-left corner, with a size, along one axis.</summary>
    protected static void Place(RectTransform child, Axis axis, float offset, float size)
    {
        var pivot = child.Pivot;
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        var delta = child.SizeDelta;
        var position = child.AnchoredPosition;
        if (axis == Axis.Horizontal)
        {
            min.X = 0f;
            max.X = 0f;
            delta.X = size;
            position.X = offset + (size * pivot.X);
        }
        else
        {
            min.Y = 1f;
            max.Y = 1f;
            delta.Y = size;
            position.Y = -offset - (size * (1f - pivot.Y));
        }
        child.AnchorMin = min;
        child.AnchorMax = max;
        child.SizeDelta = delta;
        child.AnchoredPosition = position;
    }

    /// <summary>0 for the start of an axis (left, top), 0.5 for the middle, 1 for the end.</summary>
    protected float AlignmentFraction(Axis axis)
    {
        var i = (int)ChildAlignment;
        return (axis == Axis.Horizontal ? i % 3 : i / 3) * 0.5f;
    }

    protected float PaddingStart(Axis axis) => axis == Axis.Horizontal ? Padding.Left : Padding.Top;

    protected float PaddingTotal(Axis axis) => axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _settings++;
            _hasSeen = false;
        }
    }

    protected internal override void OnEnabled() => _hasSeen = false;

    protected internal override void OnDisabled() => _hasSeen = false;

    /// <summary>A number that changes when anything the children's sizes depend on changes, this rectangle's size aside.</summary>
    internal int ContentFingerprint()
    {
        var hash = new HashCode();
        hash.Add(_settings);
        var children = Transform.Children;
        hash.Add(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            var obj = children[i].Owner;
            hash.Add(obj.ActiveInHierarchy);
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }
            foreach (var c in obj.ComponentList)
            {
                switch (c)
                {
                    case RectTransform r:
                        hash.Add(r.Version);
                        break;
                    case LayoutElement e:
                        hash.Add(e.Version);
                        hash.Add(e.IsActiveAndEnabled);
                        break;
                    case LayoutGroup g:
                        hash.Add(g.IsActiveAndEnabled ? g.ContentFingerprint() : 0);
                        break;
                    case Graphic gr when gr is ILayoutElement:
                        hash.Add(gr.Version);
                        break;
                }
            }
        }
        return hash.ToHashCode();
    }

    private int Fingerprint(RectTransform rect) => HashCode.Combine(ContentFingerprint(), rect.Size, rect.Version);
}
