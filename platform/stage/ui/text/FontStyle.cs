namespace Stage;

/// <summary>The weight text is set in.</summary>
public enum FontStyle
{
    Normal,
    Bold,
}
