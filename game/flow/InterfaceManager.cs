/*
 * Turns state changes into visible screens: from the first frame on, the state manager calls Load,
 * which shows, hides and unlocks canvases for the state entered. The start gesture runs the other
 * way: in the menu it asks the game manager for a level, and the resulting change comes back
 * through Load. The payout and settings members of the class share its canvases and its m_Security
 * flags, which stop a second press or an early start; entering the menu clears the continue
 * button's flag. OnDestroyed takes the handlers off again.
 */
using System.Collections;
using System.Numerics;
using Orvane.Controls;
using Orvane.GameTemplate;
using Orvane.SaveSystem;
using Stage;

namespace brightfen.VLX;

/// <summary>The game's interface manager: the screens of each state, the start gesture and the menu's level strip.</summary>
public partial class InterfaceManager : BaseInterfaceManager<InterfaceManager>, IUILoader
{
    // Leaves the settings panel the time of its closing animation.
    private const float SETTINGS_HIDE_DELAY = 0.5f;

    /// <summary>
    /// Read once, on the first frame, to choose the event to listen to; a later change has no
    /// effect.
    /// </summary>
    public GestureToStart m_GestureToStart = GestureToStart.TAP;
    public Canvas? m_CNV_LevelProgression;
    public CanvasGroup? m_MainCanvasGroup;
    /// <summary>
    /// Looked up on this object on the first frame; while it is null a payout is credited at once,
    /// without a flight.
    /// </summary>
    public ICoinAnimation? m_CoinAnimation;
    /// <summary>
    /// Set by the first CloseSettings and cleared by OpenSettings, so a second press during the
    /// closing animation does nothing.
    /// </summary>
    public bool m_SecurityOnSettingClose;

    /// <summary>An advert break is pending: the start gesture is ignored meanwhile.</summary>
    public bool m_SecurityOnPlayBeforeInterFinished;

    /// <summary>
    /// Stays false if the object dies before its first frame or the gesture is unknown, and the
    /// clean-up then skips the controls.
    /// </summary>
    private bool m_StartSubscribed;

    /// <summary>
    /// A state without a case here, such as SKIN, leaves the screens as they are.
    /// </summary>
    public void Load(State state)
    {
        switch (state)
        {
            case State.MENU:
                // RequestAd and a completed video set this flag; left set, it would make the next
                // end screen ignore both.
                m_SecurityOnNextClicked = false;
                Show(m_CNV_MENU, m_CNV_COINS);
                Hide(m_CNV_LEVEL, m_CNV_WIN, m_CNV_LOSE, m_CNV_INGAME);
                // The settings panel is missing from the Hide call above because it has to outlast
                // its closing animation.
                StartRoutine(HideSettingsUnlessReopened());
                SetStripEnabled(true);
                // Coming back from the skin or settings screen keeps the strip already built,
                // since the level can't have moved on there.
                if (GameManager.Instance is { } game && game.IsInMainMenu())
                {
                    LevelProgressionManager.Instance?.Initialize(game.data.level);
                }
                // Lifts the lock that the continue button or a completed video put on the whole
                // canvas group.
                if (m_MainCanvasGroup is not null)
                {
                    m_MainCanvasGroup.Interactable = true;
                }
                break;
            case State.INGAME:
                Show(m_CNV_INGAME);
                Hide(m_CNV_SETTINGS, m_CNV_WIN, m_CNV_LOSE, m_CNV_MENU, m_CNV_COINS);
                SetStripEnabled(false);
                break;
            case State.WIN:
                Show(m_CNV_WIN, m_CNV_COINS);
                Hide(m_CNV_LEVEL, m_CNV_SETTINGS, m_CNV_INGAME, m_CNV_LOSE, m_CNV_MENU);
                break;
            case State.LOSE:
                Show(m_CNV_LOSE);
                Hide(m_CNV_COINS, m_CNV_SETTINGS, m_CNV_LEVEL, m_CNV_INGAME, m_CNV_WIN, m_CNV_MENU);
                break;
            case State.SETTINGS:
                Show(m_CNV_SETTINGS);
                // CloseSettings turned the panel's touches off; without this a reopened panel
                // would be visible but deaf. The menu and coins are not hidden, so they stay
                // behind it.
                SetSettingsTouchable(true);
                Hide(m_CNV_LOSE, m_CNV_INGAME, m_CNV_WIN);
                break;
        }
    }

    public void StartGame() => GameManager.Instance?.InGame();

    public void SetUIInteractable(bool interactable)
    {
        if (m_MainCanvasGroup is not null)
        {
            m_MainCanvasGroup.Interactable = interactable;
        }
    }

    protected override void OnCreated() => SubscribeRewards();

    protected override void OnFirstFrame()
    {
        m_CoinAnimation = GetComponent<ICoinAnimation>();
        InitializeEvents();
        InitializeControlEvent();
        if (BaseData.GetInstance<BaseData>() is { } record)
        {
            m_CoinAnimation?.SetCoinText(record.coins);
        }
    }

    protected override void OnDestroyed()
    {
        UnsubscribeRewards();
        if (StateManager.Instance is { } states)
        {
            states.UpdateStateChange -= Load;
        }
        // Removing a handler that was not added does nothing, so the three events are cleared
        // without asking which gesture was chosen. These events are static and would otherwise
        // keep calling a destroyed manager.
        if (m_StartSubscribed)
        {
            SimpleGameControls.OnPress -= OnStartGesture;
            SimpleGameControls.OnRelease -= OnStartGesture;
            SimpleGameControls.OnMove -= OnStartMove;
        }
    }

    private void InitializeEvents()
    {
        if (StateManager.Instance is { } states)
        {
            states.UpdateStateChange += Load;
        }
    }

    private void InitializeControlEvent()
    {
        switch (m_GestureToStart)
        {
            case GestureToStart.TAP:
                SimpleGameControls.OnPress += OnStartGesture;
                break;
            case GestureToStart.RELEASE:
                SimpleGameControls.OnRelease += OnStartGesture;
                break;
            case GestureToStart.MOVE:
                SimpleGameControls.OnMove += OnStartMove;
                break;
            default:
                return;
        }
        m_StartSubscribed = true;
    }

    private void OnStartMove(Vector2 position, Vector2 delta) => OnStartGesture(position);

    // The menu's level is rebuilt a frame after the menu is entered; a level started before that would have no
    // cart to run it, so the gesture waits for the level to be in place.
    private void OnStartGesture(Vector2 position)
    {
        // Presses also arrive during play and on the end screens, so only the menu state may turn
        // one into a start.
        if (!m_SecurityOnPlayBeforeInterFinished && GameManager.Instance is { } game && game.GetState() == State.MENU && !LevelDue())
        {
            StartGame();
        }
    }

    /// <summary>
    /// True while a level build is still requested; without a level manager it is false and the
    /// gesture isn't held up.
    /// </summary>
    private static bool LevelDue() => LevelManager.Instance is { m_CreateLevel: true };

    // The settings panel stays up through its closing animation; opened again meanwhile, it stays up.
    private IEnumerator HideSettingsUnlessReopened()
    {
        yield return Wait.Seconds(SETTINGS_HIDE_DELAY);
        // The canvas may have been destroyed during the wait, and the state is read only now so
        // that a reopening within the half second counts.
        if (m_CNV_SETTINGS.IsAlive() && StateManager.Instance?.currentState != State.SETTINGS)
        {
            m_CNV_SETTINGS.SetActive(false);
        }
    }

    private void SetStripEnabled(bool enabled)
    {
        if (m_CNV_LevelProgression is not null)
        {
            m_CNV_LevelProgression.Enabled = enabled;
        }
    }

    private void Show(params SceneObject?[] screens)
    {
        foreach (var screen in screens)
        {
            Set(screen, true, 0f);
        }
    }

    private void Hide(params SceneObject?[] screens)
    {
        foreach (var screen in screens)
        {
            Set(screen, false, 0f);
        }
    }

    /// <summary>
    /// A canvas left unset in the scene is skipped, so callers can list screens without checking
    /// them.
    /// </summary>
    private void Set(SceneObject? screen, bool active, float seconds)
    {
        if (screen is not null)
        {
            SetActiveAfter(screen, active, seconds);
        }
    }
}
