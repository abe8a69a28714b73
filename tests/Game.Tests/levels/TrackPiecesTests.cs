/*
 * Checks level content as built, without playing it: templates are read through their prototypes
 * and inspected for the parts that play relies on. Each test opens its own TestWorld before it
 * asks LevelContent for anything and disposes it at the end. Two tests walk the brick table and
 * the hand-made levels, one for items and stalls, the other handing each brick to CarefulPath; the
 * third compares the good and bad item skins. AssertTakeable holds the rules shared by items lying
 * on the track and items thrown by stalls.
 */
using brightfen.VLX.Content;
using Stage;

namespace brightfen.VLX.Tests.Levels;

public sealed class TrackPiecesTests
{
    [Fact]
    public void Every_item_on_the_track_or_thrown_by_a_stall_can_be_taken_and_leaves_its_floor_mark_behind()
    {
        using var t = new TestWorld();
        var templates = LevelContent.BrickTable().SelectMany(r => r.m_Bricks).Concat(LevelContent.HandMadeLevels()).ToList();
        var sellers = new List<Seller>();
        foreach (var template in templates)
        {
            var root = template.Prototype;
            foreach (var item in root.GetComponentsInChildren<HealthObject>(includeInactive: true))
            {
                AssertTakeable(item, template.Name);
                // The cart takes the item's parent; the brick and the floor mark must stay where they are.
                var taken = item.Transform.Parent!;
                Assert.Null(taken.GetComponent<LevelBrick>());
                Assert.Null(taken.GetComponent<MeshRenderer>());
            }
            sellers.AddRange(root.GetComponentsInChildren<Seller>(includeInactive: true));
        }
        // Without a single stall the loop below would pass having checked nothing.
        Assert.NotEmpty(sellers);
        foreach (var seller in sellers)
        {
            Assert.NotNull(seller.m_SpawnPoint);
            var collider = seller.Owner.GetComponent<BoxCollider>();
            Assert.True(collider is { IsTrigger: true }, seller.Name + " has no serving trigger");
            var burst = seller.m_ItemsAnimation;
            Assert.Equal(6, burst.ItemsToHide.Length);
            foreach (var thrown in burst.Objects)
            {
                var item = thrown.Prototype.GetComponentInChildren<HealthObject>(includeInactive: true)!;
                AssertTakeable(item, thrown.Name);
                // The cart takes an item's parent, so that parent has to be the thrown object's
                // root for the whole object to go with it.
                Assert.Same(thrown.Prototype.Transform, item.Transform.Parent);
                Assert.False(item.NeedChangeMesh);
            }
            if (seller is SellerRandom lucky)
            {
                // A lucky dip needs one burst of each sign; a level of 0 on either side fails.
                Assert.True(lucky.m_ItemsAnimation.HealthLevel > 0f && lucky.m_OtherItemsAnimation.HealthLevel < 0f);
            }
        }
    }

    [Fact]
    public void Every_brick_leaves_a_careful_player_a_path_through_all_its_good_things_and_round_all_its_bad_ones()
    {
        using var t = new TestWorld();
        // Hand-made levels hold their bricks as children, so those are dug out and checked one by
        // one like the table's, from the third row on.
        var bricks = LevelContent.BrickTable().Skip(2).SelectMany(r => r.m_Bricks).Select(b => b.Prototype)
            .Concat(LevelContent.HandMadeLevels().SelectMany(l => l.Prototype.GetComponentsInChildren<LevelBrick>(includeInactive: true).Select(b => b.Owner)))
            .ToList();
        // Check returns null for a passable brick and otherwise the reason. Faults are gathered so
        // that one run reports them all, and a brick reused in several levels with the same fault
        // is listed once.
        var faults = bricks
            .Select(b => (b.Name, Why: CarefulPath.Check(b, b.GetComponent<LevelBrick>()!.m_EndBrickPosition.Z)))
            .Where(f => f.Why is not null)
            .Select(f => f.Name + ": " + f.Why)
            .Distinct()
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Skins_keep_good_and_bad_looks_apart_and_fit_the_pick_up_sphere()
    {
        using var t = new TestWorld();
        var bonus = LevelContent.BonusSkins();
        var malus = LevelContent.MalusSkins();
        Assert.Equal(6, bonus.Length);
        Assert.Equal(6, malus.Length);
        Assert.Empty(bonus.Select(s => s.Name).Intersect(malus.Select(s => s.Name)));
        Assert.All(bonus.Concat(malus), s =>
        {
            Assert.NotNull(s.Mesh);
            Assert.Equal(ItemKit.PickRadius, s.SphereColliderRadius);
            // Width across the aisle, both ends allowed: 0.3 passes, 1.1 fails.
            Assert.InRange(s.Mesh!.Bounds.Size.X, 0.3f, 1.0f);
        });
    }

    private static void AssertTakeable(HealthObject item, string where)
    {
        Assert.True(item.Owner.CompareTag(HealthObject.TAG), where + ": an item is not tagged " + HealthObject.TAG);
        // The pattern fails both for a missing collider and for one that is solid.
        Assert.True(item.Owner.GetComponent<SphereCollider>() is { IsTrigger: true }, where + ": an item has no pick-up trigger");
        Assert.NotNull(item.m_MeshFilter);
        Assert.NotNull(item.m_SphereCollider);
    }
}
