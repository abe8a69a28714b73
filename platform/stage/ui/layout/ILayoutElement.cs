namespace Stage;

/// <summary>Something that knows the size it would like, for layouts to read.</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
