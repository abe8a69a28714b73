/*
 * Runs the checkout as a chain of timed steps: a runner entering the start trigger is stopped and
 * scanned for m_ScanDuration, then the price counts up while the receipt spirals out.
 * OnPlayerEnter calls ScanAction, whose tween calls BillAction when it completes. The amount comes
 * from LevelManager.FinalPriceValue, so that must be set before the scan ends. The static events
 * are shared by all checkouts and mark the start and end of a scan.
 */
using Orvane.PhysicsTools;
using Stage;

namespace brightfen.VLX;

/// <summary>The checkout: the cashier scans the cart, then the price counts up while the receipt flies out.</summary>
public class CashRegisterBehaviour : Component
{
    public const string PRICE_VALUE_PREFIX = "$";
    public static readonly int ANIMATOR_TRIGGER_SCAN_ID = Animator.StringToHash("Scan");
    public static readonly int ANIMATOR_TRIGGER_STOP_SCAN_ID = Animator.StringToHash("StopScan");

    public Bill? m_Bill;
    public PhysicsDetection3D? m_TriggerStart;
    public Text? m_FinalCashPrice;
    public Animator? m_ScanGirlAnimator;
    public float m_ScanDuration;
    public float m_BillDuration;
    public float m_Duration;

    public static event Action? OnStartScan;

    public static event Action? OnEndScan;

    /// <summary>How the display writes a price: the whole part, then the currency sign.</summary>
    public static string PriceText(float value) => (int)value + PRICE_VALUE_PREFIX;

    protected override void OnCreated()
    {
        ShowPrice(0f);
        if (m_TriggerStart is not null)
        {
            m_TriggerStart.TriggerEnter += OnPlayerEnter;
        }
    }

    protected override void OnDestroyed() => Leave();

    public void ScanAction(ILevelEndRunner player)
    {
        player.ChangeSpeed(0f);
        player.CashRegisterAction();
        Scan(true);
        var timer = 0f;
        // Nothing else reads the tweened value: the tween is a timer whose completion ends the
        // scan and starts the bill.
        Tween.To(() => timer, v => timer = v, 1f, m_ScanDuration)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Scan(false);
                OnEndScan?.Invoke();
                BillAction();
            });
    }

    public void Scan(bool active) =>
        m_ScanGirlAnimator?.SetTrigger(active ? ANIMATOR_TRIGGER_SCAN_ID : ANIMATOR_TRIGGER_STOP_SCAN_ID);

    public void BillAction()
    {
        m_Duration = m_BillDuration;
        var price = 0f;
        // Read once, as the count starts: a later change to the level's money does not move a
        // running count. Without a LevelManager the display counts from 0 to 0.
        var end = LevelManager.Instance?.FinalPriceValue ?? 0;
        Tween.To(() => price, v => price = v, end, m_Duration)
            .SetEase(Ease.Linear)
            .OnUpdate(() => ShowPrice(price));
        m_Bill?.Spiral();
    }

    private void ShowPrice(float value)
    {
        if (m_FinalCashPrice is not null)
        {
            m_FinalCashPrice.Value = PriceText(value);
        }
    }

    private void OnPlayerEnter(Collider other)
    {
        var player = LevelEnd.RunnerOf(other);
        if (player is null)
        {
            return;
        }
        ScanAction(player);
        // One runner is enough: with the handler gone, a second collider cannot start another scan
        // and another count.
        Leave();
        OnStartScan?.Invoke();
    }

    private void Leave()
    {
        if (m_TriggerStart is not null)
        {
            m_TriggerStart.TriggerEnter -= OnPlayerEnter;
        }
    }
}
