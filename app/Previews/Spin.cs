using System.Numerics;
using Stage;

namespace AisleRoyale.App.Previews;

/// <summary>Turns its object about the vertical axis and bobs it up and down.</summary>
public sealed class Spin : Component
{
    private Vector3 _rest;

    public float DegreesPerSecond { get; set; } = 90f;

    public float BobHeight { get; set; }

    public float Phase { get; set; }

    protected override void OnCreated() => _rest = Transform.LocalPosition;

    protected override void OnFrame()
    {
        Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
        var bob = MathF.Sin((Time.TimeSinceStart * 3f) + Phase) * BobHeight;
        Transform.LocalPosition = _rest + new Vector3(0f, bob, 0f);
    }
}
