/*
 * Swings the object around the anchored position it had at creation, one full cycle every m_Period
 * seconds.
 */
using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>A hand that sweeps from side to side, showing the drag that steers.</summary>
public sealed class DragHint : Component
{
    public float m_Sweep = 220f;
    public float m_Period = 1.6f;

    private RectTransform _rect = null!;
    private Vector2 _rest;
    private float _time;

    protected override void OnCreated()
    {
        _rect = GetComponent<RectTransform>()!;
        _rest = _rect.AnchoredPosition;
    }

    protected override void OnFrame()
    {
        _time += Time.DeltaTime;
        var phase = _time * MathF.PI * 2f / m_Period;
        // The path is an arc, 16 below rest in mid-sweep and level with it at both ends: 0.4 s
        // into a 1.6 s period, x is +220 and y about 0.
        _rect.AnchoredPosition = _rest + new Vector2(MathF.Sin(phase) * m_Sweep, MathF.Abs(MathF.Cos(phase)) * -16f);
    }
}
