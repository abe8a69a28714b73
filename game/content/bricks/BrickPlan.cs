using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// A brick being laid out: its dressed stretch of aisle, its narrowings and its parts, the groups of items,
/// stains, stalls and walls that a flip turns, mirrors or swaps. Its value is what a careful player gains on it.
/// </summary>
public sealed class BrickPlan
{
    /// <summary>What one good item on the track is worth; a bad one costs four times as much.</summary>
    public const float GoodValue = 2f;
    public const float BadValue = -8f;

    /// <summary>Items stand in five lanes this far apart, the middle one on the aisle's axis.</summary>
    public const float LaneGap = 1.2f;

    /// <summary>How far apart rows of items stand along the aisle.</summary>
    public const float RowGap = 2f;

    /// <summary>Half the width left to the player by a narrowing.</summary>
    public const float NarrowHalf = 1.2f;

    private const float NarrowingSeconds = 0.3f;

    // Each wall stands in the middle of its half of the range, clear of the aisle's axis.
    private const float WallX = 1.9f;

    private readonly BrickKit _kit;
    private readonly List<BrickPart> _parts = [];
    private readonly List<(float From, float To)> _narrowings = [];
    private readonly List<Action<Sculpt>> _scenery = [];
    private readonly string _name;
    private readonly LevelBrickType _type;
    private readonly FlipType _flip;
    private readonly int _seed;
    private float _dressFrom;
    private bool _hasWalls;

    public BrickPlan(BrickKit kit, string name, LevelBrickType type, float length, FlipType flip, int seed = 0)
    {
        _kit = kit;
        _name = name;
        _type = type;
        Length = length;
        _flip = flip;
        _seed = seed;
    }

    public float Length { get; }

    public float Value { get; private set; }

    public BrickKit Kit => _kit;

    /// <summary>A new flippable part centred at a distance along the brick.</summary>
    public BrickPart Part(float z)
    {
        var part = new BrickPart(this, "Part " + (_parts.Count + 1), z);
        _parts.Add(part);
        return part;
    }

    /// <summary>A part that no flip moves, for what must stay where it is whichever way the rest turns.</summary>
    public BrickPart Fixed(float z)
    {
        var part = new BrickPart(this, "Fixed " + (_parts.Count + 1), z) { Flips = false };
        _parts.Add(part);
        return part;
    }

    /// <summary>Crates and barriers close in from both sides between two distances, and the player's range shrinks with them.</summary>
    public BrickPlan Narrowing(float from, float to)
    {
        _narrowings.Add((from, to));
        return this;
    }

    /// <summary>A bonus wall on the right and a malus wall on the left, each sharing its value between its items.</summary>
    public BrickPlan Walls(float z, float value, int depth)
    {
        // An exchanging flip swaps the two walls themselves; the others turn or mirror them as one group.
        if (_flip == FlipType.Inverse)
        {
            Part(z).At(WallX).Wall(WallX, value, depth);
            Part(z).At(-WallX).Wall(-WallX, -value, depth);
        }
        else
        {
            Part(z).Wall(WallX, value, depth).Wall(-WallX, -value, depth);
        }
        _hasWalls = true;
        Value += value;
        return this;
    }

    /// <summary>Scenery drawn into the brick's mesh besides the aisle's own.</summary>
    public BrickPlan Scenery(Action<Sculpt> draw, float dressFrom = 0f)
    {
        _scenery.Add(draw);
        _dressFrom = dressFrom;
        return this;
    }

    internal void Gain(float value) => Value += value;

    /// <summary>
    /// The brick as a template. Its aisle is sculpted when the brick is first built, not before, so that a launch
    /// pays only for the bricks its first level uses.
    /// </summary>
    public ObjectTemplate Build()
    {
        var value = Value;
        (Mesh Aisle, Mesh Overhead)? meshes = null;
        return new ObjectTemplate(_name, () =>
        {
            meshes ??= SculptAisle();
            var (mesh, overheadMesh) = meshes.Value;
            var root = new SceneObject(_name);
            LevelBrick brick = !_hasWalls ? root.AddComponent<LevelBrick>() : root.AddComponent<LevelBrick_WallSection>();
            brick.m_LevelBrickType = _type;
            brick.m_LevelBrickHealthValue = value;
            brick.m_EndBrickPosition = new Vector3(0f, 0f, Length);
            brick.m_FlipType = _flip;

            Aisle.Show(root, mesh, overheadMesh, _kit.Lit);

            foreach (var (from, to) in _narrowings)
            {
                ClampZone(root, from, narrow: true);
                ClampZone(root, to, narrow: false);
            }
            var flipped = new List<Transform>();
            foreach (var part in _parts)
            {
                var made = part.Make(root);
                if (part.Flips && _flip != FlipType.None)
                {
                    flipped.Add(made.Transform);
                }
            }
            brick.m_TransformsToFlip = [.. flipped];
            if (brick is LevelBrick_WallSection wallBrick)
            {
                var sections = root.GetComponentsInChildren<WallSection>(includeInactive: true);
                wallBrick.m_BonusWallSection = sections.First(w => w.m_HealthLevel > 0f).Transform;
                wallBrick.m_MalusWallSection = sections.First(w => w.m_HealthLevel <= 0f).Transform;
            }
            return root;
        });
    }

    private (Mesh Aisle, Mesh Overhead) SculptAisle()
    {
        var sculpt = new Sculpt();
        var overhead = new Sculpt();
        Aisle.Dress(sculpt, overhead, _kit, _dressFrom, Length, _seed);
        foreach (var (from, to) in _narrowings)
        {
            Aisle.Narrowing(sculpt, _kit.Cube, from, to, NarrowHalf);
        }
        foreach (var draw in _scenery)
        {
            draw(sculpt);
        }
        return (sculpt.ToMesh(_name), overhead.ToMesh(_name + " overhead"));
    }

    // A gate across the whole aisle: at a narrowing's start it closes the range in, at its end it gives it back.
    private static void ClampZone(SceneObject root, float z, bool narrow)
    {
        var gate = new SceneObject(narrow ? "Narrowing" : "Widening", root);
        gate.Transform.LocalPosition = new Vector3(0f, 1f, z);
        var collider = gate.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(Aisle.HalfWidth * 2f, 2f, 0.4f);
        var zone = gate.AddComponent<ChangeClampedValue>();
        zone.m_ResetClampValue = !narrow;
        zone.m_NewClampedPosition = new Vector2(-NarrowHalf, NarrowHalf);
        zone.m_ClampedDuration = NarrowingSeconds;
    }
}
