using System.Numerics;
using Stage;

namespace brightfen.VLX;

public partial class PlayerController
{
    /// <summary>Hands the cart to the finale's piece: it moves under it and settles onto its place.</summary>
    public void FreneticTapAction(Transform parent)
    {
        if (m_ShoppingCartRoot is null)
        {
            return;
        }
        m_ShoppingCartRoot.SetParent(parent, true);
        m_ShoppingCartRoot.TweenLocalMove(Vector3.Zero, m_MoveShoppingCartRootDuration).SetEase(Ease.Linear);
        m_ShoppingCartRoot.TweenLocalRotate(Vector3.Zero, m_MoveShoppingCartRootDuration).SetEase(Ease.Linear);
    }
}
