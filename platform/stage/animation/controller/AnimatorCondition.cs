namespace Stage;

/// <summary>One test a transition needs: a parameter compared with a threshold, or a bool or trigger that must be set.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f);
