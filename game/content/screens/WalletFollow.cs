using Orvane.GameTemplate;
using Orvane.SaveSystem;
using Orvane.UI.Widgets;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// Keeps the wallet's counter on the record's coins: whenever the wallet changes, the counter counts to the new
/// balance, after the same wait as a payout's count, so that the two agree.
/// </summary>
public sealed class WalletFollow : Component
{
    public CountingText? m_Counter;
    public float m_Delay = 1f;
    public float m_Duration = 0.5f;

    private bool _subscribed;

    protected override void OnCreated()
    {
        Coins.onChanged += OnChanged;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            Coins.onChanged -= OnChanged;
        }
    }

    private void OnChanged(int _) => Invoke(nameof(Follow), m_Delay);

    private void Follow()
    {
        if (m_Counter is not { } counter || BaseData.GetInstance<BaseData>() is not { } record)
        {
            return;
        }
        // A hidden counter cannot run its count; it shows the balance at once instead.
        if (counter.Owner.ActiveInHierarchy)
        {
            counter.CountTo(record.coins, m_Duration);
        }
        else
        {
            counter.SetValue(record.coins);
        }
    }
}
