using System.Collections;
using System.Numerics;
using Orvane.GameTemplate;
using Orvane.UI.Widgets;
using Stage;

/// <summary>
/// The HUD's coin reward: a burst of coin sprites flying to the counter, the wallet paid at once, the counter
/// counting up a little later and the coin icon bumping as each sprite lands.
/// </summary>
public class CoinAnimation_Spread : Component, ICoinAnimation
{
    public CountingText? m_CoinCountingText;
    public SceneObject? m_CoinIconToBump;
    public float m_BumpScaleFactor = 1.3f;
    public float m_BumpScaleAnimationDuration = 0.05f;
    public Ease m_BumpCoinEase = Ease.InOutBack;
    public float m_CountingText_Coin_Delay = 1f;
    public float m_CountingText_Coin_Duration = 0.5f;
    public int m_AmountToSpawn = 10;

    private SpriteBurstSpawner? m_SpriteBurstSpawner;

    /// <summary>Bursts coins for the amount and pays it into the wallet before any coin lands.</summary>
    public void Play(int amountToEarn)
    {
        InstantiateCoin(amountToEarn);
        Coins.Gain(amountToEarn);
    }

    /// <summary>Counts the counter up to the value once the burst has had time to fly.</summary>
    public void IncreaseCoinCount(int value) => StartRoutine(CountAfterDelay(value));

    public void SetCoinText(double amount) => m_CoinCountingText?.SetValue(amount);

    public void InstantiateCoin(double value)
    {
        if (m_SpriteBurstSpawner is null)
        {
            Debug.LogError("[CoinAnimation] No SpriteBurstSpawner in the scene", this);
            return;
        }
        m_SpriteBurstSpawner.Spawn(m_AmountToSpawn, value, m_SpriteBurstSpawner.Transform.Position);
    }

    public void IncreaseCoin(int value) => Coins.Gain(value);

    /// <summary>Bumps the coin icon; bound to each sprite's landing, whose share it ignores.</summary>
    public void BumpElement(double _)
    {
        if (m_CoinIconToBump is null)
        {
            return;
        }
        var icon = m_CoinIconToBump.Transform;
        icon.KillTweens();
        icon.LocalScale = Vector3.One;
        icon.TweenScale(m_BumpScaleFactor, m_BumpScaleAnimationDuration).SetEase(m_BumpCoinEase);
        icon.TweenScale(1f, m_BumpScaleAnimationDuration).SetEase(m_BumpCoinEase).SetDelay(m_BumpScaleAnimationDuration);
    }

    protected override void OnFirstFrame()
    {
        m_SpriteBurstSpawner = World.Current.FindFirst<SpriteBurstSpawner>();
        if (m_SpriteBurstSpawner is not null)
        {
            m_SpriteBurstSpawner.OnSpriteReachedDestination += BumpElement;
        }
    }

    protected override void OnDestroyed()
    {
        if (m_SpriteBurstSpawner.IsAlive())
        {
            m_SpriteBurstSpawner.OnSpriteReachedDestination -= BumpElement;
        }
    }

    private IEnumerator CountAfterDelay(int value)
    {
        yield return Wait.Seconds(m_CountingText_Coin_Delay);
        m_CoinCountingText?.CountTo(value, m_CountingText_Coin_Duration);
    }
}
