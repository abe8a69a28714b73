/*
 * Checks a pick-up item: how a skin is applied, when the item is a bonus, and what taking it does
 * to its idle animations. SetSkin writes to the mesh and sphere collider through fields the test
 * fills by hand, and to the item's own transform. Recover's effect is read after a frame, once the
 * removal has gone through.
 */
using System.Numerics;
using Orvane.Animation.Tweening;
using Stage;

namespace brightfen.VLX.Tests.Items;

public sealed class HealthObjectTests
{
    [Fact]
    public void A_skin_sets_the_mesh_the_placement_and_the_pick_up_sphere()
    {
        using var t = new TestWorld();
        var obj = new SceneObject("Item");
        var item = obj.AddComponent<HealthObject>();
        item.m_MeshFilter = obj.AddComponent<MeshRenderer>();
        item.m_SphereCollider = obj.AddComponent<SphereCollider>();
        var mesh = new Mesh();
        // The values differ from one another, so a mixed-up field would show in the checks.
        var skin = new CollectibleSkin
        {
            Mesh = mesh,
            LocalPosition = new(1, 2, 3),
            LocalRotation = new(0, 90, 0),
            LocalScale = new(2, 2, 2),
            SphereColliderCenter = new(0, 0.5f, 0),
            SphereColliderRadius = 0.25f,
        };
        // The level of an item nobody has set; it is above zero, so a new item is a bonus.
        Assert.Equal(0.1f, item.HealthLevel);

        item.SetSkin(skin);
        Assert.Same(mesh, item.m_MeshFilter.Mesh);
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(2, 2, 2)), (obj.Transform.LocalPosition, obj.Transform.LocalScale));
        Assert.Equal(90f, obj.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal((new Vector3(0, 0.5f, 0), 0.25f), (item.m_SphereCollider.Center, item.m_SphereCollider.Radius));
    }

    /// <summary>
    /// Zero falls on the side of no bonus, so the comparison is strict.
    /// </summary>
    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0f, false)]
    [InlineData(-3f, false)]
    public void Only_a_value_above_zero_is_a_bonus(float value, bool bonus)
    {
        using var t = new TestWorld();
        var item = new SceneObject("Item").AddComponent<HealthObject>();
        item.HealthLevel = value;
        Assert.Equal(bonus, item.IsBonus);
    }

    [Fact]
    public void Taking_an_item_ends_its_idle_animations_and_one_without_any_is_taken_as_well()
    {
        using var t = new TestWorld();
        var obj = new SceneObject("Item");
        var item = obj.AddComponent<HealthObject>();
        var loop = obj.AddComponent<DOTweenLoop>();
        item.m_Animations = [loop];
        item.Recover();
        t.Frame();
        // The loop is removed, but the item itself stays on its object.
        Assert.Null(obj.GetComponent<DOTweenLoop>());
        Assert.Same(item, obj.GetComponent<HealthObject>());

        var bare = new SceneObject("Bare").AddComponent<HealthObject>();
        // m_Animations was not filled here; the test passes if neither Recover nor the next frame
        // throws.
        bare.Recover();
        t.Frame();
    }
}
