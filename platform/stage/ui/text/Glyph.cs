using System.Numerics;

namespace Stage;

/// <summary>One character of a font, in units of the font size: its advance and its picture's box about the pen on the baseline.</summary>
public readonly record struct Glyph(float Advance, Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax, bool HasPicture);
