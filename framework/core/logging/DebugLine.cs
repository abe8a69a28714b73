using System.Numerics;
using Stage;

namespace Orvane.Programming.Diagnostics;

/// <summary>One debug line in world space, shown until a point of scaled time.</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, double Until, bool DepthTest);
