using Stage;

namespace brightfen.VLX;

/// <summary>
/// The places that the checkout brings with it: the camera's mounts for the checkout, the receipt and the
/// showpiece, and the cart's spot at the belt. They are handed to the camera rig and the player when the brick is
/// built, since only the brick knows where its checkout stands.
/// </summary>
public class LevelEndMounts : Component
{
    public Transform? m_CashRegisterRoot;
    public Transform? m_EndGameRoot;
    public Transform? m_ObjectiveRoot;
    public Transform? m_TargetShoppingCart;

    protected override void OnCreated()
    {
        if (CameraManager.Instance is { } cameras)
        {
            cameras.m_CashRegisterRoot = m_CashRegisterRoot ?? cameras.m_CashRegisterRoot;
            cameras.m_EndGameRoot = m_EndGameRoot ?? cameras.m_EndGameRoot;
            cameras.m_ObjectiveRoot = m_ObjectiveRoot ?? cameras.m_ObjectiveRoot;
        }
        if (m_TargetShoppingCart is null)
        {
            return;
        }
        foreach (var player in Owner.World.FindAll<PlayerController>())
        {
            player.m_TargetShoppingCart = m_TargetShoppingCart;
        }
    }
}
