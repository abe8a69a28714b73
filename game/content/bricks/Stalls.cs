using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// Market stalls against a side of the aisle: a keeper behind a counter of goods on show, who stops a shopper
/// pulling up in front and throws a burst of goods into her cart, the display emptying as they fly.
/// </summary>
public static class Stalls
{
    /// <summary>How far from the aisle's axis a stall's counter stands.</summary>
    public const float StandX = 3.3f;

    /// <summary>The value of a stall's whole burst.</summary>
    public const float Burst = 12f;

    private const int Throws = 8;
    private const float LuckyChance = 0.5f;

    // The serving area in front of the counter, in the stall's own axes (its serving side is −z).
    private static readonly Vector3 ServingCentre = new(0f, 1f, -1.35f);
    private static readonly Vector3 ServingSize = new(3f, 2f, 1.5f);
    private static readonly Vector3 Hands = new(0f, 1.45f, 0.35f);
    private static readonly Vector3 KeeperAt = new(0f, 0f, 0.7f);

    // The stretch beside the counter runs from far enough before it that her range has closed in when the cart's
    // nose comes level with it, to as far beyond, and across the whole aisle, whose axis lies StandX towards −z.
    private const float BerthReach = 6.2f;
    private static readonly Vector3 BerthCentre = new(0f, 1f, -StandX);
    private static readonly Vector3 BerthSize = new(BerthReach * 2f, 2f, (Aisle.HalfWidth * 2f) + 1f);

    // How near the aisle's axis her range stops on the counter's side: the counter's front, less half the handle's
    // width, less a hand's breadth.
    private const float CounterFront = StandX - 0.55f;
    private const float CartHalfWidth = 0.7f;
    private const float Clearance = 0.1f;

    public static SceneObject Make(BrickKit kit, SceneObject parent, StallKind kind, Vector3 at, float side)
    {
        var stall = new SceneObject(kind + " stall", parent);
        stall.Transform.LocalPosition = at;
        // Turned so that its serving side faces the aisle's middle.
        stall.Transform.LocalEulerAngles = new Vector3(0f, side < 0f ? -90f : 90f, 0f);
        var (counter, keeper) = kind switch
        {
            StallKind.Healthy => (kit.HealthyCounter, kit.Vendor),
            StallKind.Junk => (kit.JunkCounter, kit.JunkVendor),
            _ => (kit.LuckyCounter, kit.LuckyVendor),
        };
        counter.Instantiate(stall.Transform);
        keeper.Instantiate(stall.Transform).Transform.LocalPosition = KeeperAt;
        var hands = new SceneObject("Hands", stall);
        hands.Transform.LocalPosition = Hands;

        var shown = Display(kit, stall, kind);
        var serving = stall.AddComponent<BoxCollider>();
        serving.IsTrigger = true;
        serving.Center = ServingCentre;
        serving.Size = ServingSize;

        var healthy = Throw(kit.Items.GoodThrows, shown, Burst);
        var junk = Throw(kit.Items.BadThrows, shown, -Burst);
        Seller seller;
        if (kind == StallKind.Lucky)
        {
            var lucky = stall.AddComponent<SellerRandom>();
            lucky.m_BonusPercentage = LuckyChance;
            lucky.m_ItemsAnimation = healthy;
            lucky.m_OtherItemsAnimation = junk;
            seller = lucky;
        }
        else
        {
            seller = stall.AddComponent<Seller>();
            seller.m_ItemsAnimation = kind == StallKind.Healthy ? healthy : junk;
        }
        seller.m_SpawnPoint = hands.Transform;

        // On an object of its own, so that its wider trigger never sets off the seller.
        var berth = new SceneObject("Berth", stall);
        var stretch = berth.AddComponent<BoxCollider>();
        stretch.IsTrigger = true;
        stretch.Center = BerthCentre;
        stretch.Size = BerthSize;
        var limit = berth.AddComponent<StallBerth>();
        limit.m_Stall = stall.Transform;
        limit.m_Limit = CounterFront - CartHalfWidth - Clearance;
        return stall;
    }

    private static Seller.ItemsAnimation Throw(ObjectTemplate[] goods, SceneObject[] shown, float value) => new()
    {
        Objects = goods,
        ItemsToHide = shown,
        HealthLevel = value,
        ItemCount = Throws,
    };

    // The goods on show sit in the counter's three crates, two to a crate; a lucky stall shows wrapped boxes.
    private static SceneObject[] Display(BrickKit kit, SceneObject stall, StallKind kind)
    {
        var meshes = kind switch
        {
            StallKind.Healthy => kit.Items.GoodMeshes,
            StallKind.Junk => kit.Items.BadMeshes,
            _ => kit.GiftMeshes,
        };
        var shown = new List<SceneObject>();
        for (var i = 0; i < 6; i++)
        {
            var crate = (i / 2) - 1;
            var at = new Vector3((crate * 0.8f) + ((i % 2) - 0.5f) * 0.3f, 1.45f, (i % 2) * 0.12f);
            var scale = kind == StallKind.Lucky ? 0.8f : 0.55f;
            shown.Add(kit.Items.Display(stall, meshes[(i + ((int)kind * 2)) % meshes.Length], at, scale, i * 40f));
        }
        return [.. shown];
    }
}
