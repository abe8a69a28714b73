/*
 * Ties one animated property to the object, renderer or component that holds it, reading the
 * present value as a float and writing new ones back. Write takes two routes: position, rotation
 * and scale parts go into the PoseTarget and reach the transform only when its Apply runs, while
 * the others go straight to their target. Target must be set before Read, and Pose before a
 * transform part is written.
 */
namespace Stage;

/// <summary>One value that some clip of an animator drives, resolved to its target once.</summary>
internal sealed class AnimatorChannel
{
    public AnimatedProperty Property;
    public string PropertyName = string.Empty;
    public SceneObject? Target;
    public PoseTarget? Pose;
    public MeshRenderer? MeshRenderer;
    public SpriteRenderer? SpriteRenderer;
    public IAnimatable? Custom;

    /// <summary>The value found when the channel was bound; a clip that leaves the channel alone blends from it.</summary>
    public float Rest;
    /// <summary>
    /// NaN equals nothing, itself included, so the first Write gets past the equality test whatever
    /// its value.
    /// </summary>
    public float Written = float.NaN;

    public float A;
    public float B;
    public bool HasA;
    public bool HasB;
    public float Value;
    public bool Touched;

    /// <summary>
    /// Relies on the enum's order: PositionX to ScaleZ are 0 to 12, and the same numbers index the
    /// pose's 13 values.
    /// </summary>
    public bool IsTransform => Property <= AnimatedProperty.ScaleZ;

    /// <summary>
    /// Euler parts come from the pose's RestEuler, not from the transform's present rotation.
    /// Without a renderer or material, colours read as white and a material float as 0; a missing
    /// custom component also reads as 0.
    /// </summary>
    public float Read()
    {
        var t = Target!.Transform;
        return Property switch
        {
            AnimatedProperty.PositionX => t.LocalPosition.X,
            AnimatedProperty.PositionY => t.LocalPosition.Y,
            AnimatedProperty.PositionZ => t.LocalPosition.Z,
            AnimatedProperty.EulerX => Pose!.RestEuler.X,
            AnimatedProperty.EulerY => Pose!.RestEuler.Y,
            AnimatedProperty.EulerZ => Pose!.RestEuler.Z,
            AnimatedProperty.RotationX => t.LocalRotation.X,
            AnimatedProperty.RotationY => t.LocalRotation.Y,
            AnimatedProperty.RotationZ => t.LocalRotation.Z,
            AnimatedProperty.RotationW => t.LocalRotation.W,
            AnimatedProperty.ScaleX => t.LocalScale.X,
            AnimatedProperty.ScaleY => t.LocalScale.Y,
            AnimatedProperty.ScaleZ => t.LocalScale.Z,
            AnimatedProperty.Active => Target.ActiveSelf ? 1f : 0f,
            AnimatedProperty.MaterialFloat => MeshRenderer?.Material?.GetFloat(PropertyName) ?? 0f,
            AnimatedProperty.MaterialColorR => MaterialColor().R,
            AnimatedProperty.MaterialColorG => MaterialColor().G,
            AnimatedProperty.MaterialColorB => MaterialColor().B,
            AnimatedProperty.MaterialColorA => MaterialColor().A,
            AnimatedProperty.SpriteColorR => SpriteRenderer?.Color.R ?? 1f,
            AnimatedProperty.SpriteColorG => SpriteRenderer?.Color.G ?? 1f,
            AnimatedProperty.SpriteColorB => SpriteRenderer?.Color.B ?? 1f,
            AnimatedProperty.SpriteColorA => SpriteRenderer?.Color.A ?? 1f,
            AnimatedProperty.Custom => Custom?.GetAnimatedValue(PropertyName) ?? 0f,
            _ => 0f,
        };
    }

    /// <summary>Writes the frame's value; the transform's parts wait in the pose, the rest only when it changed.</summary>
    public void Write(float value)
    {
        if (IsTransform)
        {
            var slot = (int)Property;
            Pose!.Values[slot] = value;
            // ScaleY is 11, so it fills Values[11] and sets bit 11, which tells Apply that this
            // slot holds a fresh value.
            Pose.Touched |= 1 << slot;
            return;
        }
        // The test is against what this channel last wrote, not against the target's present
        // value.
        if (value == Written)
        {
            return;
        }
        Written = value;
        switch (Property)
        {
            case AnimatedProperty.Active:
                Target!.SetActive(value > 0.5f);
                break;
            case AnimatedProperty.MaterialFloat:
                MeshRenderer?.Material?.SetFloat(PropertyName, value);
                break;
            case >= AnimatedProperty.MaterialColorR and <= AnimatedProperty.MaterialColorA:
                if (MeshRenderer?.Material is { } material)
                {
                    // A channel drives one component, so the current colour is read back to keep
                    // the other three. MaterialColorB minus MaterialColorR is 2, which With takes
                    // as blue.
                    material.SetColor(ColorName, With(material.GetColor(ColorName), Property - AnimatedProperty.MaterialColorR, value));
                }
                break;
            case >= AnimatedProperty.SpriteColorR and <= AnimatedProperty.SpriteColorA:
                if (SpriteRenderer is { } sprite)
                {
                    sprite.Color = With(sprite.Color, Property - AnimatedProperty.SpriteColorR, value);
                }
                break;
            case AnimatedProperty.Custom:
                Custom?.SetAnimatedValue(PropertyName, value);
                break;
        }
    }

    /// <summary>
    /// Reading and writing both go through this name, so they agree on which colour an empty
    /// property name means.
    /// </summary>
    private string ColorName => PropertyName.Length > 0 ? PropertyName : Material.ColorProperty;

    private Color MaterialColor() => MeshRenderer?.Material?.GetColor(ColorName) ?? Color.White;

    private static Color With(Color c, int component, float value) => component switch
    {
        0 => c with { R = value },
        1 => c with { G = value },
        2 => c with { B = value },
        _ => c with { A = value },
    };
}
