using Stage;

namespace brightfen.VLX;

/// <summary>The player: steps its movement, hands the cart over at the checkout and shows the level end its load.</summary>
public partial class PlayerController : CharacterBehaviour, ILevelEndRunner
{
    public MoveLeftRight? m_MoveLeftRight;
    public Transform? m_ShoppingCartRoot;
    public Transform? m_TargetShoppingCart;
    public SceneObject? m_ScanFX;
    public float m_MoveShoppingCartRootDuration;

    public void ChangeSpeed(float speed)
    {
        if (m_MoveLeftRight is not null)
        {
            m_MoveLeftRight.m_CurrentForwardSpeed = speed;
        }
    }

    /// <summary>The player stops, the camera goes to the checkout and the cart rolls onto its place there.</summary>
    public void CashRegisterAction()
    {
        m_MoveLeftRight?.SetMoving(false);
        CameraManager.Instance?.ChangeRoot(CameraType.CashRegister);
        if (m_ShoppingCartRoot is null || m_TargetShoppingCart is null)
        {
            return;
        }
        m_ShoppingCartRoot.TweenMove(m_TargetShoppingCart.Position, m_MoveShoppingCartRootDuration).SetEase(Ease.Linear);
        m_ShoppingCartRoot.TweenRotate(m_TargetShoppingCart.EulerAngles, m_MoveShoppingCartRootDuration)
            .SetEase(Ease.Linear)
            .OnComplete(() => m_ScanFX?.SetActive(true));
    }

    public void SecurityGuardAction() => m_MoveLeftRight?.MoveCenter();

    IEnumerable<HealthObject> ILevelEndRunner.CartLoad => ShoppingCartBehaviour.Instance?.ObjectPile ?? [];

    CharacterState ILevelEndRunner.State => EquipmentManager.Instance?.m_State ?? CharacterState.COMA;

    void ILevelEndRunner.MoveCenter() => m_MoveLeftRight?.MoveCenter();

    public void ChashRegisterEndAction() => m_MoveLeftRight?.SetMoving(false);

    protected override void OnPhysicsStep() => m_Movement?.Move();
}
