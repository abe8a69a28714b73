using System.Numerics;
using brightfen.VLX;
using brightfen.VLX.Content;
using Stage;

namespace AisleRoyale.App.Previews;

/// <summary>Scenes that lay bricks end to end and fly the playing camera down them at the game's pace.</summary>
public static class BrickPreview
{
    private const float Pace = 9f;
    private const float FogEnd = 62f;

    public static readonly IReadOnlyList<(string Name, Action Build)> Scenes =
    [
        ("Bricks Small", () => Row(2, close: false)),
        ("Bricks Big", () => Row(3, close: false)),
        ("Bricks Sellers", () => Row(4, close: false)),
        ("Bricks Walls", () => Row(5, close: false, extra: 6)),
        ("Bricks Close", () => Row(4, close: true)),
        .. Enumerable.Range(1, 5).Select(n => ($"Bricks Level {n}", (Action)(() => HandMade(n)))),
        ("Bricks Entrance", Entrance),
    ];

    // One row of the brick table after the start brick and before the end brick.
    private static SceneObject Row(int row, bool close, int extra = -1)
    {
        var table = LevelContent.BrickTable();
        var bricks = new List<ObjectTemplate> { table[0].m_Bricks[0] };
        bricks.AddRange(table[row].m_Bricks);
        if (extra >= 0)
        {
            bricks.AddRange(table[extra].m_Bricks);
        }
        bricks.Add(table[1].m_Bricks[0]);
        var camera = Stage(close);
        var z = 0f;
        foreach (var template in bricks)
        {
            var brick = template.Instantiate(new Vector3(0f, 0f, z), Quaternion.Identity);
            z += brick.GetComponent<LevelBrick>()!.m_EndBrickPosition.Z;
        }
        return camera;
    }

    // The start brick from in front of the shopper, looking back at the doors, as a menu's view of her face would.
    private static void Entrance()
    {
        var camera = Row(2, close: true);
        camera.GetComponent<Fly>()!.Speed = 0f;
        // A welcome display by the doors turns, so that the view is never still.
        var display = new SceneObject("Welcome display");
        display.Transform.Position = new Vector3(2.2f, 0.9f, -Bricks.StartLength + 4f);
        var spin = display.AddComponent<Spin>();
        spin.DegreesPerSecond = 60f;
        spin.BobHeight = 0.15f;
        new ItemKit().GoodLooks[0].Instantiate(display.Transform).Transform.LocalScale = new Vector3(2f);
        camera.Transform.Position = new Vector3(0f, 3.2f, 7f);
        camera.Transform.LocalEulerAngles = new Vector3(12f, 180f, 0f);
    }

    // One hand-made level from its entrance.
    private static void HandMade(int number)
    {
        Stage(close: false);
        LevelContent.HandMadeLevels()[number - 1].Instantiate(Vector3.Zero, Quaternion.Identity);
    }

    private static SceneObject Stage(bool close)
    {
        PreviewLight.Daylight(22f, FogEnd);

        // A library and level manager, so that the bricks take the level's item looks as they would in play.
        var library = new SceneObject("Library").AddComponent<Library>();
        library.m_BonusCollectibleSkins = LevelContent.BonusSkins();
        library.m_MalusCollectibleSkins = LevelContent.MalusSkins();
        new SceneObject("Level manager").AddComponent<LevelManager>();

        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.Transform.Position = close ? new Vector3(0f, 3.2f, -4f) : new Vector3(0f, 8.5f, -7f);
        camera.Transform.LocalEulerAngles = new Vector3(close ? 18f : 31f, 0f, 0f);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 60f;
        // Nothing past the fog's end is drawn.
        lens.FarClip = FogEnd;
        camera.AddComponent<Fly>().Speed = Pace;
        return camera;
    }
}

/// <summary>
/// Moves its object forward along the aisle at a steady speed by the wall clock, so that a screenshot after so many
/// seconds shows the same place however slowly the frames are drawn.
/// </summary>
public sealed class Fly : Component
{
    private readonly System.Diagnostics.Stopwatch _clock = new();
    private Vector3 _start;

    public float Speed { get; set; } = 9f;

    protected override void OnCreated()
    {
        _start = Transform.Position;
        _clock.Start();
    }

    protected override void OnFrame() => Transform.Position = _start + new Vector3(0f, 0f, Speed * (float)_clock.Elapsed.TotalSeconds);
}
