namespace Stage;

/// <summary>
/// Overrides the sizes a layout group reads for its object: minimum, preferred and flexible (a share of what is
/// left over), each negative for "not set"; or takes the object out of its parent's layout altogether.
/// </summary>
public sealed class LayoutElement : Component
{
    public float MinWidth { get => field; set => Set(ref field, value); } = -1f;

    public float MinHeight { get => field; set => Set(ref field, value); } = -1f;

    public float PreferredWidth { get => field; set => Set(ref field, value); } = -1f;

    public float PreferredHeight { get => field; set => Set(ref field, value); } = -1f;

    public float FlexibleWidth { get => field; set => Set(ref field, value); } = -1f;

    public float FlexibleHeight { get => field; set => Set(ref field, value); } = -1f;

    /// <summary>The parent's layout group leaves this object where it is and gives it no room.</summary>
    public bool IgnoreLayout { get => field; set => Set(ref field, value); }

    internal int Version { get; private set; }

    protected internal override void OnEnabled() => Version++;

    protected internal override void OnDisabled() => Version++;

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
        }
    }
}
