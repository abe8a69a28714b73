namespace Stage;

/// <summary>What the tween statics do to each tween they find.</summary>
internal enum TweenOperation
{
    Kill,
    KillComplete,
}
