namespace Orvane.RunnerTemplate;

/// <summary>How a runner moves: not at all, running straight ahead while steered, or along a path while sliding sideways.</summary>
public enum ControlType
{
    NONE = 0,
    ROTATION_CONTROL = 1,
    TRANSLATION_CONTROL = 2,
}
