/*
 * Follows floor marks from the moment an item is taken until the mark is switched off. ItemKit
 * builds the items and marks, the vacuum's trigger handler is called with an item's collider to
 * take it, and frames are then stepped to let the mark shrink. One test covers a mark with a
 * single item, the other a mark shared by two.
 */
using System.Numerics;
using brightfen.VLX.Content;
using Stage;

namespace brightfen.VLX.Tests.Run;

/// <summary>A floor mark goes with what stood on it, so that a taken item never leaves a mark that reads as a missed one.</summary>
public sealed class FloorMarkTests
{
    [Fact]
    public void A_track_items_mark_shrinks_away_once_the_cart_takes_it()
    {
        using var t = new TestWorld();
        var c = new CartScene();
        var kit = new ItemKit();
        var spot = kit.TrackItem(new SceneObject("Brick"), new Vector3(1f, 0f, 4f), BrickPlan.GoodValue);
        t.Frame(2);
        c.Run.Flow.Interface.StartGame();
        t.Frame();

        // The collider is looked up before the take, while the item still hangs under its spot;
        // afterwards the item is in the pile and only the spot is left to shrink.
        c.Vacuum.OnTriggerEnter(spot.GetComponentInChildren<HealthObject>()!.GetComponent<Collider>()!);
        t.Frame(12);
        Assert.True(spot.ActiveSelf, "the mark shrinks rather than vanishing at once");
        Assert.InRange(spot.Transform.LocalScale.X, 0.01f, 0.99f);
        t.Frame(10);
        Assert.False(spot.ActiveSelf);
        Assert.Single(c.Load.ObjectPile);
    }

    [Fact]
    public void A_walls_mark_stays_while_any_of_its_items_is_left()
    {
        using var t = new TestWorld();
        var c = new CartScene();
        var kit = new ItemKit();
        var wall = new SceneObject("Bonus wall");
        var items = new[] { kit.WallItem(wall, new Vector3(-0.6f, 0.5f, 0f), good: true), kit.WallItem(wall, new Vector3(0.6f, 0.5f, 0f), good: true) };
        kit.WallMark(wall, good: true, frontEdge: -0.5f);
        // Single also fails the test if the wall has no such mark or more than one.
        var mark = wall.Transform.Children.Single(m => m.Name == "Good wall mark");
        Assert.True(mark.Position.Z < -0.5f, "the mark lies before the wall's front edge");
        t.Frame(2);
        c.Run.Flow.Interface.StartGame();
        t.Frame();

        c.Vacuum.OnTriggerEnter(items[0].GetComponent<Collider>()!);
        // Thirty frames is longer than the 22 in which a lone item's mark is gone, so a mark that
        // had started to go would be inactive by now.
        t.Frame(30);
        Assert.True(mark.Owner.ActiveSelf);
        Assert.Equal(Vector3.One * mark.LocalScale.X, mark.LocalScale);
        c.Vacuum.OnTriggerEnter(items[1].GetComponent<Collider>()!);
        t.Frame(30);
        Assert.False(mark.Owner.ActiveSelf);
        Assert.True(wall.ActiveSelf, "the pallet stays for her to run over");
    }
}
