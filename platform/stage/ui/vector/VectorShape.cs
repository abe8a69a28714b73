namespace Stage;

/// <summary>One outline of a drawn icon: path data as in SVG (M, L, C, Q, A, Z …), a fill, and an optional stroke.</summary>
public readonly record struct VectorShape(string PathData, Color Fill, Color Stroke = default, float StrokeWidth = 0f);
