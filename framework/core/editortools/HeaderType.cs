namespace Orvane.EditorTools.HeaderEditor;

/// <summary>How a hierarchy header is drawn.</summary>
public enum HeaderType
{
    Default = 0,
    Dotted = 1,
    Custom = 2,
}
