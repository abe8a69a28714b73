/*
 * Checks the stalls that halt the player and throw items into the cart. NewStall builds a stall
 * with one item template and five display objects; a test calls the stall's trigger handler with
 * the player's collider and steps frames through the burst, reading the pile, the meter and the
 * display. The random stall is checked only for which of its two item sets it picks.
 */
using Stage;

namespace brightfen.VLX.Tests.Run;

public sealed class SellerTests
{
    private static ObjectTemplate ItemTemplate() => new("Item", () =>
    {
        var root = new SceneObject("Item");
        // The tag, health object and collider share one child, not the root.
        var body = new SceneObject("Body", root) { Tag = HealthObject.TAG };
        body.AddComponent<HealthObject>();
        body.AddComponent<SphereCollider>();
        return root;
    });

    private static (Seller Stall, SceneObject[] Display) NewStall(float healthLevel = 10f)
    {
        var obj = new SceneObject("Stall");
        obj.SetActive(false);
        var stall = obj.AddComponent<Seller>();
        stall.m_SpawnPoint = new SceneObject("Spawn", obj).Transform;
        var display = Enumerable.Range(0, 5).Select(i => new SceneObject("Shown" + i, obj)).ToArray();
        // HealthLevel is the total for the burst, shared among its ten items: 10 gives 1 each, and
        // -100 gives -10 each.
        stall.m_ItemsAnimation = new Seller.ItemsAnimation { Objects = [ItemTemplate()], ItemsToHide = display, HealthLevel = healthLevel };
        obj.SetActive(true);
        return (stall, display);
    }

    private static int Hidden(SceneObject[] display) => display.Count(d => !d.ActiveSelf);

    [Fact]
    public void A_stall_stops_the_player_throws_its_burst_while_its_display_empties_and_lets_the_player_go_once()
    {
        using var t = new TestWorld();
        var c = new CartScene();
        var (stall, display) = NewStall();
        t.Frame(2);
        c.Run.Flow.Interface.StartGame();
        t.Frame();
        var player = c.Run.Player.AddComponent<SphereCollider>();
        Assert.True(c.Run.Player.m_CanMove);

        stall.OnTriggerEnter(player);
        Assert.False(c.Run.Player.m_CanMove);
        t.Frame(27);
        Assert.Empty(c.Load.ObjectPile);
        t.Frame(6);
        // One display object goes for every two items, starting with the first: 1 item hides 1, 3
        // hide 2 and 10 hide all 5.
        Assert.Equal((1, 1), (c.Load.ObjectPile.Count, Hidden(display)));
        t.Frame(12);
        Assert.Equal((3, 2), (c.Load.ObjectPile.Count, Hidden(display)));
        // Each wait ends on the first frame after it elapses, so ten of them may run a few frames late.
        t.Frame(51);
        Assert.Equal((10, 5), (c.Load.ObjectPile.Count, Hidden(display)));
        // The meter starts at 20 and gains ten items of 1.
        Assert.Equal(30f, c.Equipment.LevelAmount, 3);
        Assert.All(c.Load.ObjectPile, item => Assert.Equal(1f, item.m_HealthLevel));
        Assert.Equal(10, c.Vacuum.m_Dovetrap!.Transform.ChildCount);

        t.Frame(18);
        // The last item has landed, but the player is held for a while longer: still at frame 114
        // after the trigger, free by frame 135.
        Assert.False(c.Run.Player.m_CanMove);
        t.Frame(21);
        Assert.True(c.Run.Player.m_CanMove);

        // A stall works once, so a second entry neither stops the player nor adds to the pile.
        stall.OnTriggerEnter(player);
        Assert.True(c.Run.Player.m_CanMove);
        t.Frame(60);
        Assert.Equal(10, c.Load.ObjectPile.Count);
    }

    [Fact]
    public void A_meter_emptied_during_a_burst_loses_once_and_the_remaining_throws_make_no_items()
    {
        using var t = new TestWorld();
        var c = new CartScene();
        var (stall, _) = NewStall(healthLevel: -100f);
        t.Frame(2);
        c.Run.Flow.Interface.StartGame();
        var losses = 0;
        c.Run.Flow.Game.onLose += () => losses++;

        stall.OnTriggerEnter(c.Run.Player.AddComponent<SphereCollider>());
        t.Frame(150);
        Assert.Equal((0f, 1), (c.Equipment.LevelAmount, losses));
        // Two items of -10 bring the meter from 20 to 0 and lose the level. Only those two reach
        // the cart, and the spawn point must not be left holding any from the later throws.
        Assert.Equal(2, c.Vacuum.m_Dovetrap!.Transform.ChildCount);
        Assert.Equal(0, stall.m_SpawnPoint!.ChildCount);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(-1f, false)]
    public void A_random_stall_throws_from_the_set_it_picked_when_created(float bonusPercentage, bool bonus)
    {
        using var t = new TestWorld();
        var c = new CartScene();
        var obj = new SceneObject("Stall");
        obj.SetActive(false);
        var stall = obj.AddComponent<SellerRandom>();
        stall.m_BonusPercentage = bonusPercentage;
        // Two separate templates are needed because Assert.Same compares references; each set
        // holds just one, so the random choice within a set is fixed too.
        var bonusItem = ItemTemplate();
        var otherItem = ItemTemplate();
        stall.m_ItemsAnimation = new Seller.ItemsAnimation { Objects = [bonusItem] };
        stall.m_OtherItemsAnimation = new Seller.ItemsAnimation { Objects = [otherItem], HealthLevel = -10f };
        // The pick is made as the object becomes active, so the percentage and both sets must be
        // in place before this.
        obj.SetActive(true);

        Assert.Equal(bonus, stall.m_IsBonus);
        Assert.Same(bonus ? stall.m_ItemsAnimation : stall.m_OtherItemsAnimation, stall.GetItemsAnimation());
        Assert.Same(bonus ? bonusItem : otherItem, stall.GetRandomHealthObject());
    }
}
