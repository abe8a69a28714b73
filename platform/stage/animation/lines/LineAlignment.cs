namespace Stage;

/// <summary>Which way a line's ribbon faces.</summary>
public enum LineAlignment
{
    /// <summary>Toward the camera, turning about the line.</summary>
    View,

    /// <summary>Along the object's forward axis, like a ribbon lying in the object's own plane.</summary>
    TransformZ,
}
