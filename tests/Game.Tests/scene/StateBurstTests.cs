using System.Numerics;
using brightfen.VLX.Content;
using Orvane.Programming;
using Stage;

namespace brightfen.VLX.Tests.Scene;

/// <summary>A change of state swaps her whole look in one frame; the state's burst must hide her from the camera as it does.</summary>
public sealed class StateBurstTests
{
    // Points of her figure, above her feet: knees, hips, chest, chin and the crown of her head, and her sides.
    private static readonly Vector3[] Figure =
    [
        new(0f, 0.5f, 0f), new(0f, 0.9f, 0f), new(0f, 1.3f, 0f), new(0f, 1.75f, 0f), new(0f, 2.15f, 0f),
        new(-0.3f, 1.2f, 0f), new(0.3f, 1.2f, 0f),
    ];

    // The share of a flake's width that is solid enough to hide what lies behind it.
    private const float SolidShare = 0.7f;

    public StateBurstTests() => GameAssembly.Name = typeof(GameManager).Assembly.GetName().Name!;

    [Fact]
    public void On_the_frame_her_look_changes_the_burst_stands_between_her_and_the_camera()
    {
        // The flakes fall differently each time; a seeded run makes this run's bursts the same on every machine.
        RandomSource.Seed(7);
        using var test = new TestWorld();
        GameScene.Build();
        test.Frame(10);
        var at = new Vector2(540f, 960f);
        test.World.Input.Post(new InputEvent(InputEventKind.FingerDown, 0, at));
        test.Frame(2);
        test.World.Input.Post(new InputEvent(InputEventKind.FingerUp, 0, at));
        test.Frame(30);

        // What taking items does to the meter, from the drunk start from band to band, each change with its own burst.
        var equipment = EquipmentManager.Instance!;
        foreach (var meter in new[] { 45f, 85f, 5f, 65f, 25f, 100f, 45f, 5f })
        {
            equipment.LevelAmount = meter;
            equipment.ChangeEquipment(false);
            test.Frame();

            var burst = Assert.Single(test.World.FindAll<ParticleSystem>(), p => p.Owner.Name.StartsWith("Burst", StringComparison.Ordinal));
            var eye = Camera.Main!.Transform.Position;
            var feet = equipment.m_Player!.Position;
            var hidden = Figure.Count(point => Hidden(burst, eye, feet + point));
            Assert.True(hidden >= Figure.Length - 1, $"at {meter} the burst hides {hidden} of the {Figure.Length} points of her figure");
            // The burst is gone before the next change.
            test.Frame(70);
        }
    }

    /// <summary>Whether a flake of the burst lies on the line of sight from the eye to the point, in front of it.</summary>
    private static bool Hidden(ParticleSystem burst, Vector3 eye, Vector3 point)
    {
        var toPoint = point - eye;
        var distance = toPoint.Length();
        var along = toPoint / distance;
        var toWorld = burst.Transform.LocalToWorld;
        foreach (var p in burst.Particles)
        {
            var centre = Vector3.Transform(p.Position, toWorld) - eye;
            var t = Vector3.Dot(centre, along);
            if (t > 0f && t < distance && (centre - (along * t)).Length() < burst.SizeOf(p) * 0.5f * SolidShare)
            {
                return true;
            }
        }
        return false;
    }
}
