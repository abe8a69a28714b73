/*
 * Maps each game state to the screens that are on or off, and turns button presses and the start
 * gesture into calls on GameManager. Those calls change the state, and the change comes back
 * through UpdateStateChange into Load, so the buttons don't switch screens themselves. Two flags
 * guard the way from an end screen to the next game: m_SecurityOnNextClicked blocks a second
 * continue press until MENU is loaded, and m_SecurityOnPlayBeforeInterFinished blocks the start
 * gesture while an interstitial is pending or open.
 */
using System.Numerics;
using Orvane.Controls;
using Orvane.Kelvara;
using Orvane.Kelvara.GDPR;
using Orvane.Vibration;
using Stage;

namespace Orvane.GameTemplate.Snippets;

/// <summary>
/// The reference game's screens, one per state; the start gesture on the menu, and the continue button that
/// paces interstitials between levels.
/// </summary>
public partial class InterfaceManager : BaseInterfaceManager<InterfaceManager>, IUILoader
{
    /// <summary>Seconds before the settings screen hides once the menu is back, so its closing can play.</summary>
    public const float SettingsHideDelay = 0.5f;

    public GestureToStart m_GestureToStart = GestureToStart.TAP;
    public ICoinAnimation? m_CoinAnimation;
    public bool m_SecurityOnSettingClose;
    public bool m_SecurityOnPlayBeforeInterFinished;

    /// <summary>Where interstitials come from: the ad manager, or none in a build without adverts.</summary>
    public IInterstitialSource m_Interstitials = new AdManagerInterstitials();

    private Action<State>? _load;
    private Action<Vector2>? _gesture;
    /// <summary>
    /// Kept in a field because it wraps a lambda: OnDestroyed must remove the very delegate that
    /// was added, and a second lambda with the same body would not match it.
    /// </summary>
    private Action<Vector2, Vector2>? _moveGesture;
    private Action? _closed;

    private static GameManager? Game => GameManager.Instance;

    public void Load(State state)
    {
        // A screen that a case doesn't name keeps its current state. INGAME therefore leaves the
        // level and coin displays up, WIN hides the level but leaves the coins, and SETTINGS opens
        // over whatever the menu was showing.
        switch (state)
        {
            case State.MENU:
                m_SecurityOnNextClicked = false;
                Show(m_CNV_MENU, m_CNV_LEVEL, m_CNV_COINS);
                Hide(m_CNV_SETTINGS, SettingsHideDelay);
                Hide(m_CNV_WIN, m_CNV_LOSE, m_CNV_INGAME);
                break;
            case State.INGAME:
                Show(m_CNV_INGAME);
                Hide(m_CNV_SETTINGS, m_CNV_WIN, m_CNV_LOSE, m_CNV_MENU);
                break;
            case State.WIN:
                Show(m_CNV_WIN);
                Hide(m_CNV_LEVEL, m_CNV_SETTINGS, m_CNV_INGAME, m_CNV_LOSE, m_CNV_MENU);
                if (m_CoinAnimation is not null && Game is { } game)
                {
                    m_CoinAnimation.Play(game.m_CoinPerWin);
                    m_CoinAnimation.IncreaseCoinCount(game.data.coins);
                }
                break;
            case State.LOSE:
                Show(m_CNV_LOSE);
                Hide(m_CNV_COINS, m_CNV_SETTINGS, m_CNV_LEVEL, m_CNV_INGAME, m_CNV_WIN, m_CNV_MENU);
                break;
            case State.SETTINGS:
                Show(m_CNV_SETTINGS);
                Hide(m_CNV_LOSE, m_CNV_INGAME, m_CNV_WIN);
                break;
        }
    }

    public void StartGame() => Game?.InGame();

    public void OpenSettings()
    {
        Game?.InSettings();
        m_SecurityOnSettingClose = false;
    }

    /// <summary>Acts once per opening.</summary>
    public void CloseSettings()
    {
        if (m_SecurityOnSettingClose)
        {
            return;
        }
        m_SecurityOnSettingClose = true;
        // The return to MENU starts the delayed hide of the settings screen, which leaves it
        // active while the animations below play. The colour tween runs from its final colour back
        // to its initial one, undoing the opening.
        Game?.InMenu();
        if (m_CNV_SETTINGS is not null)
        {
            m_CNV_SETTINGS.GetComponent<Orvane.Animation.DOTweenWidgets.DoTweenDisappear>()?.Play();
            if (m_CNV_SETTINGS.GetComponent<Orvane.Animation.DOTweenWidgets.DoTweenColor>() is { } color)
            {
                color.Play(color.m_FinalColor, color.m_InitialColor);
            }
        }
    }

    public void ShowGDPR() => GDPRPrivacy.InstantiatePanel(Kelvara.Kelvara.Instance?.ProjectType ?? ProjectType.Production);

    public void NextLevel() => Game?.InMenu();

    public void RetryLevel() => Game?.InMenu();

    public void NextButton()
    {
        // Both branches end in InMenu, which clears hasWin. A second call for the same end screen,
        // as after an advert, therefore takes the retry branch and still lands on the menu.
        if (Game is { } game && game.HasWin())
        {
            NextLevel();
        }
        else
        {
            RetryLevel();
        }
    }

    /// <summary>The continue button: once per end screen; from the fourth level on, a ready interstitial follows after a pause.</summary>
    public void RequestAd()
    {
        if (m_SecurityOnNextClicked)
        {
            return;
        }
        m_SecurityOnNextClicked = true;
        VibrationManager.Vibration(HapticTypes.LightImpact);
        var level = Game?.data.level ?? 0;
        if (m_Interstitials.WillInterstitialBeShown() && level > m_LevelBeforeFirstAd)
        {
            // The flag must be set before NextButton, which opens the menu, where a gesture could
            // otherwise start a level before the advert appears. It stays set through the delay
            // until the advert closes or is refused.
            m_SecurityOnPlayBeforeInterFinished = true;
            NextButton();
            Invoke(nameof(_RequestAd), m_DelayBetweenNextAd);
        }
        else
        {
            NextButton();
        }
    }

    public void _RequestAd()
    {
        // A refused advert closes nothing: the start gesture is freed at once instead of waiting for ever.
        if (!m_Interstitials.ShowInterstitial(_closed!))
        {
            m_SecurityOnPlayBeforeInterFinished = false;
        }
    }

    protected override void OnCreated()
    {
        _load = Load;
        _gesture = OnGesture;
        _moveGesture = (position, _) => OnGesture(position);
        _closed = OnInterstitialClosed;
    }

    protected override void OnFirstFrame()
    {
        m_CoinAnimation = Owner.GetComponent<ICoinAnimation>();
        if (StateManager.Instance is { } states)
        {
            states.UpdateStateChange += _load;
        }
        switch (m_GestureToStart)
        {
            case GestureToStart.TAP:
                SimpleGameControls.OnPress += _gesture;
                break;
            case GestureToStart.RELEASE:
                SimpleGameControls.OnRelease += _gesture;
                break;
            case GestureToStart.MOVE:
                SimpleGameControls.OnMove += _moveGesture;
                break;
        }
        if (Game is { } game)
        {
            m_CoinAnimation?.SetCoinText(game.data.coins);
        }
    }

    protected override void OnDestroyed()
    {
        if (StateManager.Instance is { } states)
        {
            states.UpdateStateChange -= _load;
        }
        // All three are removed whatever m_GestureToStart says now, since removing a delegate that
        // was never added does nothing. The events are static and would otherwise keep calling
        // this object after its scene has gone.
        SimpleGameControls.OnPress -= _gesture;
        SimpleGameControls.OnRelease -= _gesture;
        SimpleGameControls.OnMove -= _moveGesture;
    }

    private void OnGesture(Vector2 position)
    {
        // With no GameManager the state compares as null, which is not MENU, so the gesture is
        // ignored.
        if (!m_SecurityOnPlayBeforeInterFinished && Game?.GetState() == State.MENU)
        {
            StartGame();
        }
    }

    private void OnInterstitialClosed()
    {
        // Frees the start gesture, then enters the menu a second time; the first entry was made in
        // RequestAd, before the advert.
        m_SecurityOnPlayBeforeInterFinished = false;
        NextButton();
    }

    private void Show(params ReadOnlySpan<SceneObject?> screens)
    {
        foreach (var screen in screens)
        {
            if (screen is not null)
            {
                SetActiveAfter(screen, true, 0f);
            }
        }
    }

    private void Hide(params ReadOnlySpan<SceneObject?> screens)
    {
        foreach (var screen in screens)
        {
            if (screen is not null)
            {
                SetActiveAfter(screen, false, 0f);
            }
        }
    }

    private void Hide(SceneObject? screen, float delay)
    {
        if (screen is not null)
        {
            SetActiveAfter(screen, false, delay);
        }
    }
}
