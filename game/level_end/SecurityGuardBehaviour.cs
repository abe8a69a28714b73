/*
 * Prices the cart of the first runner to enter the gate, then compares the runner's state with
 * m_CharacterStateMinToPass. A runner below it is refused, which ends the level as a win; any
 * other is sent to the centre through opening doors and the level goes on. The price goes into
 * LevelManager.FinalPriceValue, which later steps such as the checkout and the multiplier row
 * read. CashPrice is static so that LevelEnd.PayCart counts a cart by the same rule.
 */
using Orvane.Animation.Tweening;
using Orvane.Audio;
using Orvane.PhysicsTools;
using Stage;

namespace brightfen.VLX;

/// <summary>The guard gate: turns the cart into the level's money, then refuses a poor character or lets it through.</summary>
public class SecurityGuardBehaviour : Component
{
    public const int PRICE_VALUE_MAX = 999;
    public static readonly int ANIMATOR_NO_ANIMATION = Animator.StringToHash("NO");

    public SceneObject? FX_Confettis;
    public PhysicsDetection3D? m_PhysicsDetection3D;
    public CharacterState m_CharacterStateMinToPass = CharacterState.DECENT;
    public DOTweenLoop[] m_DOTweenDoors = [];
    public Animator? m_Animator;
    public float m_FinalCashPriceValue;

    /// <summary>How long the refusal is seen before the win's screen comes.</summary>
    public float m_RefusalScreenDelay;

    /// <summary>Raised once the guard has decided.</summary>
    public static event Action? TriggerEnter;

    /// <summary>The money of a cart: its bonus values times the cash multiplier, at most 999, truncated.</summary>
    public static int CashPrice(IEnumerable<HealthObject> cartLoad, float cashValueMultiplier)
    {
        var sum = 0f;
        foreach (var item in cartLoad)
        {
            // Malus items are skipped, not subtracted: levels 10, -4 and 2.5 sum to 12.5.
            if (item.m_HealthLevel > 0f)
            {
                sum += item.m_HealthLevel;
            }
        }
        // The cap applies before the cast drops the fraction: 12.5 times 3 gives 37.5 and pays 37,
        // while 400 times 3 pays 999.
        return (int)MathF.Min(sum * cashValueMultiplier, PRICE_VALUE_MAX);
    }

    protected override void OnCreated()
    {
        if (m_PhysicsDetection3D is not null)
        {
            m_PhysicsDetection3D.TriggerEnter += OnPlayerEnter;
        }
    }

    protected override void OnDestroyed() => Leave();

    public void ComputeFinalCashPriceValue(IEnumerable<HealthObject> cartLoad)
    {
        // Without a Library the multiplier is 0, so the cart is worth 0.
        var multiplier = Library.Instance?.m_CashValueMultiplier ?? 0f;
        var price = CashPrice(cartLoad, multiplier);
        m_FinalCashPriceValue = price;
        if (LevelManager.Instance is { } levels)
        {
            // Replaces the level's money and does not add to it.
            levels.FinalPriceValue = price;
        }
    }

    public void AuthorizedAccess(ILevelEndRunner player)
    {
        FX_Confettis?.SetActive(true);
        player.MoveCenter();
        AudioManager.Play(AudioEvents.DoorOpen);
        foreach (var door in m_DOTweenDoors)
        {
            door.StartLoop();
        }
    }

    public void NoAccess()
    {
        m_Animator?.SetTrigger(ANIMATOR_NO_ANIMATION);
        LevelEnd.Win(this, m_RefusalScreenDelay);
    }

    private void OnPlayerEnter(Collider other)
    {
        var player = LevelEnd.RunnerOf(other);
        if (player is null)
        {
            return;
        }
        // Stops listening first, so another collider of the same runner cannot price the cart or
        // decide again.
        Leave();
        // Must come before the decision, because a refusal wins the level at once and the money
        // has to be in place by then.
        ComputeFinalCashPriceValue(player.CartLoad);
        // A state equal to the minimum passes.
        if (player.State < m_CharacterStateMinToPass)
        {
            NoAccess();
        }
        else
        {
            AuthorizedAccess(player);
        }
        TriggerEnter?.Invoke();
    }

    private void Leave()
    {
        if (m_PhysicsDetection3D is not null)
        {
            m_PhysicsDetection3D.TriggerEnter -= OnPlayerEnter;
        }
    }
}
