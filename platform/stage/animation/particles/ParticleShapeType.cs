namespace Stage;

/// <summary>Where new particles start and which way they fly.</summary>
public enum ParticleShapeType
{
    /// <summary>From a disc of the radius, in directions spread by the angle around the object's up axis.</summary>
    Cone,

    /// <summary>From inside a sphere, outwards.</summary>
    Sphere,

    /// <summary>From inside a box, along the object's up axis.</summary>
    Box,

    /// <summary>From a disc in the object's horizontal plane, outwards in that plane.</summary>
    Circle,
}
