using System.Numerics;
using Stage;

namespace brightfen.VLX.Tests.Players;

/// <summary>What a player sees of the track ahead: the items still to take, the stains and the stalls not yet reached.</summary>
public sealed class TrackView
{
    private readonly List<HealthObject> _allItems = [];
    private readonly List<StainObstacle> _allStains = [];
    private readonly List<Seller> _allStalls = [];
    private readonly List<ChangeClampedValue> _allNarrowings = [];
    private readonly List<(Vector3 Position, float Value)> _items = [];
    private readonly List<Vector3> _stains = [];
    private readonly List<(Bounds Serving, bool Good)> _stalls = [];

    public IReadOnlyList<(Vector3 Position, float Value)> Items => _items;

    public IReadOnlyList<Vector3> Stains => _stains;

    /// <summary>The stalls' serving areas: stepping into one stops her for its burst of goods.</summary>
    public IReadOnlyList<(Bounds Serving, bool Good)> Stalls => _stalls;

    /// <summary>Takes in a newly built level: everything on it that a player may steer for or away from.</summary>
    public void Scan(World world)
    {
        _allItems.Clear();
        _allItems.AddRange(world.FindAll<HealthObject>());
        _allStains.Clear();
        _allStains.AddRange(world.FindAll<StainObstacle>());
        _allStalls.Clear();
        _allStalls.AddRange(world.FindAll<Seller>());
        _allNarrowings.Clear();
        _allNarrowings.AddRange(world.FindAll<ChangeClampedValue>());
    }

    /// <summary>The range a narrowing just ahead will squeeze her into, or null when none is coming.</summary>
    public Vector2? NarrowingAhead(Vector3 player, float distance)
    {
        Vector2? range = null;
        var nearest = float.MaxValue;
        foreach (var zone in _allNarrowings)
        {
            var dz = zone.Transform.Position.Z - player.Z;
            if (!zone.m_ResetClampValue && dz > -1f && dz < distance && dz < nearest)
            {
                nearest = dz;
                range = zone.m_NewClampedPosition;
            }
        }
        return range;
    }

    /// <summary>Looks along the track from the player's place up to the given distance.</summary>
    public void Look(Vector3 player, float distance)
    {
        _items.Clear();
        _stains.Clear();
        _stalls.Clear();
        foreach (var item in _allItems)
        {
            if (!item.IsAlive() || item.Owner.Tag != HealthObject.TAG || item.m_SphereCollider is { Enabled: false })
            {
                continue;
            }
            var p = item.Transform.Position;
            if (Ahead(p, player, distance))
            {
                _items.Add((p, item.HealthLevel));
            }
        }
        foreach (var stain in _allStains)
        {
            var p = stain.Transform.Position;
            if (Ahead(p, player, distance))
            {
                _stains.Add(p);
            }
        }
        foreach (var seller in _allStalls)
        {
            if (seller.m_IsTrigger || seller.GetComponent<BoxCollider>() is not { } serving)
            {
                continue;
            }
            var box = serving.Bounds;
            if (box.Max.Z > player.Z && box.Min.Z < player.Z + distance)
            {
                var good = seller is SellerRandom random ? random.m_IsBonus : seller.m_ItemsAnimation.HealthLevel > 0f;
                _stalls.Add((box, good));
            }
        }
    }

    private static bool Ahead(Vector3 p, Vector3 player, float distance) => p.Z > player.Z && p.Z < player.Z + distance;
}
