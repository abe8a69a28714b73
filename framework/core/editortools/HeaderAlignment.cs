namespace Orvane.EditorTools.HeaderEditor;

/// <summary>Where a hierarchy header's title sits.</summary>
public enum HeaderAlignment
{
    Start = 0,
    Center = 1,
    End = 2,
}
