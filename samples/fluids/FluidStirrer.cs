using System.Numerics;
using Orvane.NavierStokesFluids;
using Stage;

namespace Orvane.Samples;

/// <summary>Paints loops of dye round the sheet while nobody touches it, changing colour on each loop.</summary>
public sealed class FluidStirrer : Component
{
    private const float LoopSeconds = 4f;
    private const float LoopRadius = 0.28f;
    private const float Height = 0.3f;
    private float _time;

    public NSFluids? Fluids { get; set; }

    public float SheetSize { get; set; } = 1f;

    public Color[] Colors { get; set; } = [Color.Red];

    protected override void OnFrame()
    {
        if (Fluids is not { } fluids || Input.GetMouseButton(0) || Input.TouchCount > 0)
        {
            return;
        }
        _time += Time.DeltaTime;
        var turn = _time / LoopSeconds;
        var angle = turn * MathF.Tau;
        // A loop that leans, so that it passes on both sides of the post.
        var point = new Vector2(MathF.Cos(angle) * LoopRadius, MathF.Sin(angle * 2f) * LoopRadius * 0.6f);
        Transform.Position = new Vector3(point.X * SheetSize, Height, point.Y * SheetSize);
        fluids.m_DyeColor = Colors[(int)turn % Colors.Length];
        fluids.InjectDyeAt(point);
    }
}
