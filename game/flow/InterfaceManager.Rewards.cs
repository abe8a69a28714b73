using Orvane.Audio;
using Orvane.GameTemplate;
using Orvane.Kelvara.Ads;
using Orvane.UI.Widgets;
using Orvane.Vibration;
using Stage;

namespace brightfen.VLX;

/// <summary>The end screens' ways on: continue with its payout and advert break, and the rewarded video.</summary>
public partial class InterfaceManager
{
    public SpriteBurstSpawner? m_SpriteBurstSpawner;
    public float m_CoinAnimationDelay = 1f;

    /// <summary>The payout under way is the rewarded double.</summary>
    public bool m_IsRewarded;

    // A payout's burst is in flight; only its arrival leads on, so a stray burst moves nothing.
    private bool m_PayoutPending;
    private Action? m_OnAllSpritesArrived;
    private Action? m_OnInterstitialClosed;
    private Action<bool>? m_OnRewardedAdClosed;

    private static GameManager? Game => GameManager.Instance;

    /// <summary>The continue button: acts once per end screen, and not at all once a video has paid on it.</summary>
    public void RequestAd()
    {
        if (m_SecurityOnNextClicked)
        {
            return;
        }
        m_SecurityOnNextClicked = true;
        VibrationManager.Vibration(HapticTypes.MediumImpact);
        AudioManager.Play(AudioEvents.Button_Open);
        SetUIInteractable(false);
        _RequestAd();
    }

    public void _RequestAd()
    {
        if (Game is { } game && game.HasWin())
        {
            m_IsRewarded = false;
            Payout(LevelManager.Instance?.FinalPriceValue ?? 0);
        }
        else
        {
            CheckAds();
        }
    }

    public void NextButton()
    {
        if (Game is { } game && game.HasWin())
        {
            NextLevel();
        }
        else
        {
            RetryLevel();
        }
    }

    /// <summary>To the menu, which builds the level after the one just won.</summary>
    public void NextLevel() => Game?.InMenu();

    /// <summary>To the menu, which builds the failed level again.</summary>
    public void RetryLevel() => Game?.InMenu();

    /// <summary>The advert break: an interstitial when one will be shown and the level is past the first few, else the menu at once.</summary>
    public void CheckAds()
    {
        var level = Game?.data.level ?? 0;
        if (!AdManager.WillInterstitialBeShown() || level <= m_LevelBeforeFirstAd)
        {
            NextButton();
            return;
        }
        m_SecurityOnPlayBeforeInterFinished = true;
        m_OnInterstitialClosed ??= OnInterstitialClosed;
        BaseInterstitialAd.onAfterClose += m_OnInterstitialClosed;
        // A refusal raises no close, but a show that fails inside the call may already have closed it.
        if (!AdManager.ShowAd(AdType.Interstitial) && m_SecurityOnPlayBeforeInterFinished)
        {
            OnInterstitialClosed();
        }
    }

    /// <summary>The plain payout after the scene's delay, for a screen that pays without a press.</summary>
    public void ActiveCoinAnimation()
    {
        var timer = 0f;
        Tween.To(() => timer, v => timer = v, 1f, m_CoinAnimationDelay)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(() => Payout(LevelManager.Instance?.FinalPriceValue ?? 0));
    }

    /// <summary>How the end screen's rewarded video ended: a completed one doubles a win or skips a loss, once per screen.</summary>
    public void OnRewardedAdClosed(bool completed)
    {
        if (!completed)
        {
            // Closed early: the screen is as it was, unless continue has already led on from it.
            if (!m_SecurityOnNextClicked)
            {
                SetUIInteractable(true);
            }
            return;
        }
        if (m_SecurityOnNextClicked || Game is not { } game || game.GetState() is not (State.WIN or State.LOSE))
        {
            return;
        }
        m_SecurityOnNextClicked = true;
        SetUIInteractable(false);
        if (game.HasWin())
        {
            m_IsRewarded = true;
            Payout((int)Math.Min(int.MaxValue, 2L * (LevelManager.Instance?.FinalPriceValue ?? 0)));
        }
        else
        {
            game.Skip();
            NextLevel();
        }
    }

    private void SubscribeRewards()
    {
        m_OnRewardedAdClosed = OnRewardedAdClosed;
        BaseRewardedAd.onAfterClose += m_OnRewardedAdClosed;
        if (m_SpriteBurstSpawner is not null)
        {
            m_OnAllSpritesArrived = OnAllSpritesArrived;
            m_SpriteBurstSpawner.OnAllSpritesReachedDestination += m_OnAllSpritesArrived;
        }
    }

    private void UnsubscribeRewards()
    {
        if (m_OnRewardedAdClosed is not null)
        {
            BaseRewardedAd.onAfterClose -= m_OnRewardedAdClosed;
        }
        if (m_OnAllSpritesArrived is not null && m_SpriteBurstSpawner.IsAlive())
        {
            m_SpriteBurstSpawner.OnAllSpritesReachedDestination -= m_OnAllSpritesArrived;
        }
        if (m_OnInterstitialClosed is not null)
        {
            BaseInterstitialAd.onAfterClose -= m_OnInterstitialClosed;
        }
    }

    private void Payout(int amount)
    {
        if (m_CoinAnimation is null || m_SpriteBurstSpawner is null || Game is not { } game)
        {
            // Nothing to watch fly: pay at once and lead on as the arrival would.
            Coins.Gain(amount);
            Game?.StoreProgress();
            LeadOnAfterPayout();
            return;
        }
        m_PayoutPending = true;
        m_CoinAnimation.Play(amount);
        game.StoreProgress();
        m_CoinAnimation.IncreaseCoinCount(game.data.coins);
    }

    private void OnAllSpritesArrived()
    {
        if (!m_PayoutPending)
        {
            return;
        }
        m_PayoutPending = false;
        LeadOnAfterPayout();
    }

    private void LeadOnAfterPayout()
    {
        if (m_IsRewarded)
        {
            NextLevel();
        }
        else
        {
            CheckAds();
        }
    }

    private void OnInterstitialClosed()
    {
        BaseInterstitialAd.onAfterClose -= m_OnInterstitialClosed;
        m_SecurityOnPlayBeforeInterFinished = false;
        NextButton();
    }
}
