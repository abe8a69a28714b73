namespace Stage;

/// <summary>A component whose named values a clip can drive, beyond the transform, renderers and active flag.</summary>
public interface IAnimatable
{
    float GetAnimatedValue(string property);

    void SetAnimatedValue(string property, float value);
}
