using System.Globalization;
using System.Numerics;
using Orvane.SaveSystem;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.GameTemplate.UIWidget;

/// <summary>
/// The HUD's coin counter: it shows the wallet, climbs one coin at a time to a higher balance, drops at once to a
/// lower one, and punches the coin image as each burst sprite lands.
/// </summary>
public class CoinText : Component
{
    public Text? m_Text;
    public Image? m_CoinImage;
    public SpriteBurstSpawner? m_SpriteBurstSpawner;
    public float m_WaitingTimeBeforeUpdateCoin = 0.1f;
    public float m_UpdateCoinDelay = 0.01f;

    private const float LOAD_DELAY = 0.01f;

    private Vector3 m_Scale = Vector3.One;
    private bool m_Subscribed;

    public void LoadCoins() => Show(BaseData.Instance.coins);

    /// <summary>One step of a climb towards the balance; a balance at or below the display shows at once.</summary>
    public void UpdateValue()
    {
        var coins = BaseData.Instance.coins;
        var shown = int.TryParse(m_Text?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var d) ? d : 0;
        if (shown < coins)
        {
            Show(shown + 1);
            Invoke(nameof(UpdateValue), m_UpdateCoinDelay);
        }
        else
        {
            Show(coins);
        }
    }

    /// <summary>Punches the coin image; bound to each burst sprite's landing, whose share it ignores.</summary>
    public void UIAnimation(double _)
    {
        if (m_CoinImage is null)
        {
            return;
        }
        var t = m_CoinImage.Transform;
        t.LocalScale = m_Scale;
        t.KillTweens();
        t.TweenPunchScale(m_Scale * 0.8f, 0.2f, 10, 1f);
    }

    protected override void OnFirstFrame()
    {
        if (m_CoinImage is not null)
        {
            m_Scale = m_CoinImage.Transform.LocalScale;
        }
        if (m_SpriteBurstSpawner is not null)
        {
            m_SpriteBurstSpawner.OnSpriteReachedDestination += UIAnimation;
        }
        m_Text = GetComponent<Text>();
        Show(null);
        Coins.onChanged += OnCoinsChanged;
        m_Subscribed = true;
        Invoke(nameof(LoadCoins), LOAD_DELAY);
    }

    // The wallet is process-wide; a counter destroyed with its scene must not hear it any more.
    protected override void OnDestroyed()
    {
        if (m_Subscribed)
        {
            Coins.onChanged -= OnCoinsChanged;
        }
        if (m_SpriteBurstSpawner.IsAlive())
        {
            m_SpriteBurstSpawner.OnSpriteReachedDestination -= UIAnimation;
        }
    }

    private void OnCoinsChanged(int _) => Invoke(nameof(UpdateValue), m_WaitingTimeBeforeUpdateCoin);

    private void Show(int? value)
    {
        if (m_Text is not null)
        {
            m_Text.Value = value?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        }
    }
}
