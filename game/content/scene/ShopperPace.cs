using Stage;

namespace brightfen.VLX.Content;

/// <summary>Tells the shopper's animators how fast she really goes forward, so she never runs on the spot.</summary>
public sealed class ShopperPace : Component
{
    private const float Smoothing = 10f;

    public Animator[] m_Animators = [];

    private float _lastZ;
    private float _pace;

    protected override void OnCreated() => _lastZ = Transform.Position.Z;

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }
        var z = Transform.Position.Z;
        var speed = (z - _lastZ) / dt;
        _lastZ = z;
        _pace += (speed - _pace) * MathF.Min(1f, dt * Smoothing);
        foreach (var animator in m_Animators)
        {
            animator.SetFloat(ShopperGait.Pace, _pace);
        }
    }
}
