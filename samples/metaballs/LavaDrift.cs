using System.Numerics;
using Stage;

namespace Orvane.Samples;

/// <summary>Rises and sinks along a column, swaying a little, as wax does in a lamp.</summary>
public sealed class LavaDrift : Component
{
    private const float Sway = 0.35f;
    private float _time;

    public float Column { get; set; }

    public float HalfHeight { get; set; } = 3f;

    public float Period { get; set; } = 8f;

    /// <summary>Where in its cycle the drop starts, as a fraction of the period.</summary>
    public float Phase { get; set; }

    protected override void OnFrame()
    {
        _time += Time.DeltaTime;
        var angle = ((_time / Period) + Phase) * MathF.Tau;
        Transform.Position = new Vector3(Column + (MathF.Sin(angle * 2f) * Sway), MathF.Sin(angle) * HalfHeight, 0f);
    }
}
