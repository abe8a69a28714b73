/*
 * Checks what a hit does to the player: life points, a spell without further damage, changed
 * materials, dropped joints and items thrown off the cart. Hurtable fits the damage component onto
 * the player of a CartScene and registers it with the equipment, so that both a stain and an
 * emptied meter can reach it. The tests call the trigger handlers directly and then step the world
 * by frames, 60 to the second, to see each effect end.
 */
using System.Numerics;
using Orvane.UI.Widgets;
using Stage;

namespace brightfen.VLX.Tests.Run;

public sealed class DamageTests
{
    private sealed class Hurtable
    {
        public Hurtable(CartScene c)
        {
            var rig = new SceneObject("Rig");
            Shaker = rig.AddComponent<Shaker>();
            new SceneObject("Camera", rig) { Tag = Tags.MainCamera }.AddComponent<Camera>();
            var obj = c.Run.Player.Owner;
            Damage = obj.AddComponent<PlayerTakeDamage>();
            Renderers = [new SceneObject("Body", obj).AddComponent<MeshRenderer>(), new SceneObject("Head", obj).AddComponent<MeshRenderer>()];
            Damage.m_Renderers = Renderers;
            Damage.m_DefaultMaterial = [new Material(name: "Body"), new Material(name: "Head")];
            Damage.m_DamageMaterial = new Material(name: "Hurt");
            Damage.m_Joint_Left = new SceneObject("Left", obj);
            Damage.m_Joint_Right = new SceneObject("Right", obj);
            c.Equipment.m_PlayerDamage = Damage;
        }

        public PlayerTakeDamage Damage { get; }

        public Shaker Shaker { get; }

        public MeshRenderer[] Renderers { get; }

        /// <summary>
        /// Reads the renderers afresh on each access, so an assertion sees the materials as they
        /// are at that moment.
        /// </summary>
        public Material?[] Shown => Renderers.Select(r => r.SharedMaterial).ToArray();
    }

    [Fact]
    public void A_hit_shakes_spins_flashes_drops_the_joints_and_shields_the_player_for_a_second()
    {
        using var t = new TestWorld();
        var c = new CartScene();
        var h = new Hurtable(c);
        t.Frame(10);
        c.Run.Flow.Interface.StartGame();
        var stain = new SceneObject("Stain").AddComponent<StainObstacle>();
        var collider = c.Run.Player.AddComponent<SphereCollider>();

        // The counts below run from this hit: the spin shows at frame 30, the materials and joints
        // are settled by frame 36, and the shield is still up then but gone by frame 66.
        stain.OnTriggerEnter(collider);
        Assert.Equal((0, true), (h.Damage.m_LifePoint, h.Damage.IsUnvulnerable));
        Assert.Equal([h.Damage.m_DamageMaterial, h.Damage.m_DamageMaterial], h.Shown);
        Assert.True(h.Shaker.ShakesInProgress > 0);
        Assert.Equal(20f, c.Equipment.LevelAmount);
        t.Frame(30);
        Assert.NotEqual(Quaternion.Identity, c.Run.Player.Transform.LocalRotation);

        // This second hit lands 30 frames after the first, inside the shield, so the life points
        // must stay at 0.
        stain.OnTriggerEnter(collider);
        Assert.Equal(0, h.Damage.m_LifePoint);
        t.Frame(6);
        Assert.Equal(h.Damage.m_DefaultMaterial, h.Shown);
        Assert.True(h.Damage.m_Joint_Left!.Destroyed && h.Damage.m_Joint_Right!.Destroyed);
        Assert.True(h.Damage.IsUnvulnerable);
        t.Frame(30);
        Assert.False(h.Damage.IsUnvulnerable);
        // With 0 life points the run still goes on; only the next hit, which takes them to -2,
        // lets CheckIfLose end it.
        Assert.True(c.Run.Flow.Game.GetCanPlay());

        stain.OnTriggerEnter(collider);
        Assert.Equal(-2, h.Damage.m_LifePoint);
        h.Damage.CheckIfLose();
        Assert.False(c.Run.Flow.Game.GetCanPlay());
    }

    [Fact]
    public void An_emptied_meter_hurts_the_player_once_as_the_level_is_lost()
    {
        using var t = new TestWorld();
        var c = new CartScene();
        var h = new Hurtable(c);
        t.Frame(10);
        c.Run.Flow.Interface.StartGame();
        var item = new SceneObject("Item");
        var body = new SceneObject("Body", item) { Tag = HealthObject.TAG };
        // The meter starts at 20, so an item worth -30 more than empties it in one go.
        body.AddComponent<HealthObject>().m_HealthLevel = -30f;

        c.Vacuum.OnTriggerEnter(body.AddComponent<SphereCollider>());
        // Life points of 0 are what a single hit leaves, as in the stain test; a second one would
        // show as -2.
        Assert.Equal((0, false), (h.Damage.m_LifePoint, c.Run.Flow.Game.GetCanPlay()));
        Assert.Equal([h.Damage.m_DamageMaterial, h.Damage.m_DamageMaterial], h.Shown);
    }

    [Fact]
    public void Flying_items_leave_the_top_of_the_cart_ten_at_most_and_fall_back_onto_the_track()
    {
        using var t = new TestWorld();
        var c = new CartScene();
        var h = new Hurtable(c);
        c.Run.Library.m_LevelParent = new SceneObject("Levels").Transform;
        var track = new SceneObject("Track", c.Run.Library.m_LevelParent.Owner).Transform;
        t.Frame(2);
        // ToList is needed because Select is lazy: without it the pile would still be empty when
        // the items are told to fly, and each later enumeration would build and push twelve more.
        var items = Enumerable.Range(0, 12).Select(i =>
        {
            var obj = new SceneObject("Item" + i, c.Vacuum.m_Dovetrap);
            var ball = new SceneObject("Ball", obj).AddComponent<SphereCollider>();
            ball.IsTrigger = true;
            ball.Enabled = false;
            obj.AddComponent<Body>().IsKinematic = true;
            var item = obj.AddComponent<HealthObject>();
            c.Load.ObjectPile.Push(item);
            c.Load.CurrentOffset += c.Load.UpOffset;
            return item;
        }).ToList();

        h.Damage.MakeObjectFlyAway();
        // Twelve items less the limit of ten leaves two, and the stacking offset shrinks with the
        // pile to 0.04, or 0.02 for each item left.
        Assert.Equal(2, c.Load.ObjectPile.Count);
        Assert.Equal(0.04f, c.Load.CurrentOffset, 4);
        // The pile gives up its newest items first, so items 2 to 11 fly and 0 and 1 stay. Those
        // that fly move to the track under the level parent, with a solid collider and a body that
        // physics can move.
        Assert.All(items.Skip(2), item =>
        {
            var ball = item.Transform.GetChild(0).GetComponent<SphereCollider>()!;
            var body = item.GetComponent<Body>()!;
            Assert.Equal((track, true, false, false), (item.Transform.Parent, ball.Enabled, ball.IsTrigger, body.IsKinematic));
        });
        Assert.All(items.Take(2), item => Assert.Equal(c.Vacuum.m_Dovetrap!.Transform, item.Transform.Parent));
    }
}
