using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// One flippable part of a brick: rows of items, stains, stalls or walls, placed relative to the part's centre so
/// that a half turn about it mirrors the part in place.
/// </summary>
public sealed class BrickPart
{
    private readonly BrickPlan _plan;
    private readonly string _name;
    private readonly float _z;
    private readonly List<Action<SceneObject>> _pieces = [];
    private float _x;

    internal BrickPart(BrickPlan plan, string name, float z)
    {
        _plan = plan;
        _name = name;
        _z = z;
    }

    /// <summary>Whether the brick's flip acts on this part.</summary>
    public bool Flips { get; init; } = true;

    public BrickPart At(float x)
    {
        _x = x;
        return this;
    }

    /// <summary>
    /// Rows of items from a distance along the brick, nearest first, one text a row with a mark per lane from left
    /// to right: <c>g</c> a good item, <c>b</c> a bad one, <c>.</c> nothing. The good ones count towards the
    /// brick's value, so a layout gives a careful player a path through all of them.
    /// </summary>
    public BrickPart Items(float from, params string[] rows)
    {
        var items = _plan.Kit.Items;
        for (var r = 0; r < rows.Length; r++)
        {
            var lanes = rows[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (lanes.Length != 5)
            {
                throw new ArgumentException($"A row of items has five lanes, not {lanes.Length}: \"{rows[r]}\"", nameof(rows));
            }
            for (var lane = 0; lane < lanes.Length; lane++)
            {
                var value = lanes[lane] switch
                {
                    "g" => BrickPlan.GoodValue,
                    "b" => BrickPlan.BadValue,
                    "." => 0f,
                    _ => throw new ArgumentException($"Unknown lane mark \"{lanes[lane]}\" in \"{rows[r]}\"", nameof(rows)),
                };
                if (value == 0f)
                {
                    continue;
                }
                if (value > 0f)
                {
                    _plan.Gain(value);
                }
                var at = Local((lane - 2) * BrickPlan.LaneGap, from + (r * BrickPlan.RowGap));
                _pieces.Add(group => items.TrackItem(group, at, value));
            }
        }
        return this;
    }

    /// <summary>A slippery spill with its warning cone: whatever slides over it is hurt.</summary>
    public BrickPart Stain(float x, float z)
    {
        var at = Local(x, z);
        var kit = _plan.Kit;
        var model = kit.Stain;
        _pieces.Add(group =>
        {
            var stain = model.Instantiate(group.Transform);
            stain.Transform.LocalPosition = at;
            var collider = stain.AddComponent<SphereCollider>();
            collider.IsTrigger = true;
            collider.Radius = 0.85f;
            collider.Center = new Vector3(0f, 0.3f, 0f);
            stain.AddComponent<StainObstacle>();
            Cone(kit, stain.Transform.Find(Models.WarningConeName)!.Owner);
        });
        return this;
    }

    // The cone is struck a little before the cart's basket or her legs meet its plastic, so that it is already on
    // its way over in the frame they would touch.
    private const float ConeReach = 0.5f;
    private static readonly Vector3 ConeMiddle = new(0f, 0.4f, 0f);

    private static void Cone(BrickKit kit, SceneObject cone)
    {
        var reach = cone.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = ConeReach;
        reach.Center = ConeMiddle;
        var knock = cone.AddComponent<WarningCone>();
        knock.m_Outline = kit.ConeOutline;
        knock.m_LyingTilt = Models.WarningConeLyingTilt;
    }

    /// <summary>A stall against one side of the aisle (−1 left, 1 right), serving towards the middle.</summary>
    public BrickPart Stall(StallKind kind, float side, float z)
    {
        var at = Local(side * Stalls.StandX, z);
        if (kind == StallKind.Healthy)
        {
            _plan.Gain(Stalls.Burst);
        }
        var kit = _plan.Kit;
        _pieces.Add(group => Stalls.Make(kit, group, kind, at, side));
        return this;
    }

    // The lowest items of a wall stand on its pallet, their centres this high above the floor.
    private const float WallItemsLift = BrickKit.PalletTop + 0.41f;

    /// <summary>A wall of items on a pallet: three wide, two high and some deep, sharing one value.</summary>
    internal BrickPart Wall(float x, float value, int depth)
    {
        var at = Local(x, _z);
        var items = _plan.Kit.Items;
        var pallet = _plan.Kit.Pallet(depth);
        var lit = _plan.Kit.Lit;
        _pieces.Add(group =>
        {
            var wall = new SceneObject(value > 0f ? "Bonus wall" : "Malus wall", group);
            wall.Transform.LocalPosition = at;
            var renderer = wall.AddComponent<MeshRenderer>();
            renderer.Mesh = pallet;
            renderer.SharedMaterial = lit;
            var stacked = new List<HealthObject>();
            for (var d = 0; d < depth; d++)
            {
                for (var column = -1; column <= 1; column++)
                {
                    for (var level = 0; level < 2; level++)
                    {
                        var z = (d - ((depth - 1) / 2f)) * 0.85f;
                        stacked.Add(items.WallItem(wall, new Vector3(column * 0.62f, WallItemsLift + (level * 0.78f), z), value > 0f));
                    }
                }
            }
            items.WallMark(wall, value > 0f, -BrickKit.PalletLength(depth) / 2f);
            var section = wall.AddComponent<WallSection>();
            section.m_HealthLevel = value;
            section.m_HealthObjects = [.. stacked];
        });
        return this;
    }

    internal SceneObject Make(SceneObject root)
    {
        var group = new SceneObject(_name, root);
        group.Transform.LocalPosition = new Vector3(_x, 0f, _z);
        foreach (var piece in _pieces)
        {
            piece(group);
        }
        return group;
    }

    private Vector3 Local(float x, float z) => new(x - _x, 0f, z - _z);
}
