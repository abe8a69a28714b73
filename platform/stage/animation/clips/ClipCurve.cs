namespace Stage;

/// <summary>One curve of a clip: the child it drives (by a path of names, empty for the animated object itself) and what it drives.</summary>
public sealed record ClipCurve(string Path, AnimatedProperty Property, Curve Curve, string PropertyName = "");
