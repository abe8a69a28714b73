namespace Stage;

/// <summary>What a clip's curve drives on the object it is bound to.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    EulerX,
    EulerY,
    EulerZ,
    RotationX,
    RotationY,
    RotationZ,
    RotationW,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>The object is active while the value is above one half.</summary>
    Active,

    /// <summary>A float of the renderer's own material, named by the curve's property name.</summary>
    MaterialFloat,
    MaterialColorR,
    MaterialColorG,
    MaterialColorB,
    MaterialColorA,
    SpriteColorR,
    SpriteColorG,
    SpriteColorB,
    SpriteColorA,

    /// <summary>A named value of the first component on the object that implements <see cref="IAnimatable"/>.</summary>
    Custom,
}
