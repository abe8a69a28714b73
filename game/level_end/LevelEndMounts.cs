using Stage;

namespace brightfen.VLX;

/// <summary>
/// The cart's spot at the belt, which only the checkout knows. The camera's mounts are not here: they ride with the
/// camera rig, which follows the shopper to the till and is sent on to the receipt and the showpiece.
/// </summary>
public class LevelEndMounts : Component
{
    public Transform? m_TargetShoppingCart;

    /// <summary>Shows a player where her cart is scanned; a checkout without a spot leaves her own.</summary>
    public void HandTo(PlayerController player) => player.m_TargetShoppingCart = m_TargetShoppingCart ?? player.m_TargetShoppingCart;

    // A player already standing in the world when the checkout is built is shown the spot at once; one who arrives
    // later is shown it by whoever puts her in the level.
    protected override void OnCreated()
    {
        foreach (var player in Owner.World.FindAll<PlayerController>())
        {
            HandTo(player);
        }
    }
}
