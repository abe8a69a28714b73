/*
 * Two tests, each in its own TestWorld that moves on only when Frame is called. The first dresses
 * a CharacterEquipment twice and undresses it once, reading the result from the children of its
 * anchors. The second follows the popup of an ObjectVacuum from its creation to its destruction.
 * Piece and Anchor build what the first test needs, and Names lists what hangs on an anchor.
 */
using System.Numerics;
using Stage;

namespace brightfen.VLX.Tests.Dormant;

public sealed class ClothesAndPopupTests
{
    /// <summary>
    /// The template and the objects it makes share a name, so a piece can be recognised on its
    /// anchor.
    /// </summary>
    private static ObjectTemplate Piece(string name) => new(name, () => new SceneObject(name));

    private static Transform Anchor(string name, SceneObject body, Vector3 at)
    {
        var anchor = new SceneObject(name, body).Transform;
        anchor.LocalPosition = at;
        anchor.LocalRotation = VectorMath.Euler(0f, 30f, 0f);
        return anchor;
    }

    [Fact]
    public void A_set_dresses_each_anchor_once_pairs_go_on_both_sides_and_removing_takes_one_piece_per_anchor()
    {
        using var t = new TestWorld();
        var body = new SceneObject("Shopper");
        // Away from the origin, so a piece left at the world's origin fails the position checks.
        body.Transform.Position = new Vector3(2f, 0f, 5f);
        var equipment = body.AddComponent<CharacterEquipment>();
        equipment.m_HatPlace = Anchor("Hat", body, new Vector3(0f, 2.2f, 0f));
        equipment.m_GlassesPlace = Anchor("Glasses", body, new Vector3(0f, 2f, 0.2f));
        equipment.m_GlovesPlace_L = Anchor("Glove L", body, new Vector3(-0.5f, 1f, 0f));
        equipment.m_GlovesPlace_R = Anchor("Glove R", body, new Vector3(0.5f, 1f, 0f));
        equipment.m_ShoesPlace_L = Anchor("Shoe L", body, new Vector3(-0.2f, 0f, 0f));
        equipment.m_ShoesPlace_R = Anchor("Shoe R", body, new Vector3(0.2f, 0f, 0f));
        equipment.m_BagPlace = Anchor("Bag", body, new Vector3(0f, 1.2f, -0.3f));
        equipment.m_Visual = body.AddComponent<MeshRenderer>();
        var gown = new Material("Gown");
        // Glasses, shoes and bag are left out, so the bag and shoe anchors checked below must stay
        // empty, while the single glove template has to serve both hands.
        var skin = new DrunkSkin { m_Hat = Piece("Crown"), m_Gloves = Piece("Glove"), m_Material = gown };

        equipment.Equip(skin);
        var crown = equipment.m_HatPlace.GetChild(0);
        Assert.Equal("Crown", crown.Owner.Name);
        Assert.Equal(Vector3.Zero, crown.LocalPosition);
        Assert.True(Vector3.Distance(equipment.m_GlovesPlace_L.Position, equipment.m_GlovesPlace_L.GetChild(0).Position) < 1e-4f);
        Assert.Equal(1, equipment.m_GlovesPlace_R.ChildCount);
        Assert.Equal(0, equipment.m_BagPlace.ChildCount);
        Assert.Equal(0, equipment.m_ShoesPlace_L.ChildCount);
        Assert.Same(gown, equipment.m_Visual.SharedMaterial);

        // The second set has only a hat. Removing then takes the crown and both gloves but leaves
        // the cap, which shows that one call takes a single piece per anchor, the earlier one
        // first.
        equipment.Equip(new DrunkSkin { m_Hat = Piece("Cap") });
        equipment.RemoveClothes();
        // Lets a frame pass, so that removals put off until its end are counted too.
        t.Frame();
        Assert.Equal(["Cap"], Names(equipment.m_HatPlace));
        Assert.Equal(0, equipment.m_GlovesPlace_L.ChildCount);
        Assert.Equal(0, equipment.m_GlovesPlace_R.ChildCount);
    }

    private static List<string> Names(Transform anchor) => [.. Enumerable.Range(0, anchor.ChildCount).Select(i => anchor.GetChild(i).Owner.Name)];

    [Fact]
    public void The_money_popup_counts_up_over_the_cart_follows_it_and_goes_after_a_second()
    {
        using var t = new TestWorld();
        var cart = new SceneObject("Cart");
        var over = new SceneObject("Over the cart", cart).Transform;
        over.LocalPosition = new Vector3(0f, 2f, 0f);
        var vacuum = cart.AddComponent<ObjectVacuum>();
        vacuum.m_FeedbackPosition = over;
        vacuum.m_FX = new ObjectTemplate("Money popup", () =>
        {
            var popup = new SceneObject("Money popup");
            // The text sits on a child and the test never assigns m_Text, so the vacuum must find
            // it below the popup's root.
            new SceneObject("Label", popup).AddComponent<RectTransform>().Owner.AddComponent<Text>();
            return popup;
        });

        vacuum.InstantiateObject();
        var popup = vacuum.m_CurrentMoneyFeedback!;
        vacuum.UpdateText();
        vacuum.UpdateText();
        Assert.Equal("+2", vacuum.m_Text!.Value);

        vacuum.BumpText();
        t.Frame(3);
        var swelling = popup.Transform.LocalScale.X;
        // Three frames in, the scale may still be swelling; by frame 15 it must have settled at
        // 1.2, not at 1.
        Assert.InRange(swelling, 1.2f, 1.4f);
        cart.Transform.Position = new Vector3(1f, 0f, 6f);
        t.Frame(12);
        Assert.Equal(1.2f, popup.Transform.LocalScale.X, 3);
        // The cart's new place (1, 0, 6) plus the offset (0, 2, 0).
        Assert.Equal(new Vector3(1f, 2f, 6f), popup.Transform.Position);

        // Makes 3 + 12 + 50 = 65 frames since the bump, by which time the popup is destroyed and
        // its sum is back to 0.
        t.Frame(50);
        Assert.True(popup.Destroyed);
        Assert.Equal(0, vacuum.m_Money);
    }
}
