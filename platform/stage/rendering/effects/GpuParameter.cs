using System.Numerics;

namespace Stage;

/// <summary>A named shader value for one recorded command; a float keeps its value in X.</summary>
public readonly record struct GpuParameter(string Name, Vector4 Value, bool IsFloat)
{
    public float Float => Value.X;
}
