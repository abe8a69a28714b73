using Orvane.Audio;
using Orvane.Controls;
using Orvane.DebugTools;
using Orvane.GameTemplate;
using Orvane.SaveSystem;
using Orvane.Vibration;

namespace brightfen.VLX;

/// <summary>The scene's game manager: loads the record, owns the single-finger controls and drives a level's states.</summary>
public class GameManager : LevelBasedGameManager<GameManager, Data>
{
    public SimpleGameControls? m_GameControls;
    public State m_StartingState = State.MENU;

    public override void InMenu()
    {
        hasWin = false;
        ChangeState(State.MENU);
    }

    public override void InGame()
    {
        canPlay = true;
        Orvane.Kelvara.Analytics.XRMAnalytics.LogLevelStarted(data.level);
        ChangeState(State.INGAME);
    }

    public override void InWin() => ChangeState(State.WIN);

    public override void InLose() => ChangeState(State.LOSE);

    public override void InSettings() => ChangeState(State.SETTINGS);

    public override void Win()
    {
        base.Win();
        hasWin = true;
        InWin();
        data.AdvanceLevel();
        StoreProgress();
        onWin?.Invoke();
        canPlay = false;
        VibrationManager.Vibration(HapticTypes.Success);
        AudioManager.Play(AudioEvents.Win);
    }

    public override void Lose()
    {
        base.Lose();
        hasWin = false;
        InLose();
        onLose?.Invoke();
        canPlay = false;
        VibrationManager.Vibration(HapticTypes.HeavyImpact);
        AudioManager.Play(AudioEvents.Lose);
    }

    public void Skip()
    {
        data.AdvanceLevel();
        StoreProgress();
    }

    /// <summary>
    /// Stores the record at once, for progress the player has just earned: a desktop game can be ended without the
    /// pause that a phone gives an app first, and a won level, a skip or a payout must outlive that. One small file.
    /// </summary>
    public void StoreProgress()
    {
        PrepareSaveAndStore();
        Stage.Preferences.Flush();
    }

    public bool IsInMainMenu()
    {
        var states = gameType?.m_StateManager;
        return states is not null
            && states.currentState == State.MENU
            && states.previousState != State.SKIN
            && states.previousState != State.SETTINGS;
    }

    /// <summary>Selects the 1-based level and rebuilds it from the menu; 0 and below select the first.</summary>
    [SelectionCheat("Set current level", 1, 1, 1, int.MaxValue)]
    public static void SetCurrentLevel(int level)
    {
        var game = Instance;
        if (game is null)
        {
            return;
        }
        game.data.level = Math.Max(level - 1, 0);
        game.InMenu();
    }

    /// <summary>Before the component's fields are stored: nothing to prepare.</summary>
    public virtual void OnBeforeSerialize()
    {
    }

    /// <summary>After the component's fields are read back: the record in memory is the one to play on.</summary>
    public virtual void OnAfterDeserialize()
    {
        if (BaseData.GetInstance<BaseData>() is Data record)
        {
            data = record;
        }
    }

    protected override void OnCreated()
    {
        if (gameType is not null)
        {
            gameType.Init(StateManager.Instance!, InterfaceManager.Instance!);
        }
        else
        {
            Debug.LogError("No gameType is defined in GameManager ! ", this);
        }
        InitializeData();
        InitializeControls();
        InitializeAudio();
    }

    protected override void OnFirstFrame() => ChangeState(m_StartingState);

    protected override void OnFrame() => ControlManager.Instance.ManualUpdate();

    private void InitializeData()
    {
        data = Save.Load<Data>();
        data.Repair();
    }

    private void InitializeControls()
    {
        m_GameControls = new SimpleGameControls();
        ControlManager.Instance.SetExclusiveControllable(m_GameControls);
    }

    private void InitializeAudio() => AudioManager.AudioEnabled(data.sounds);

    private void ChangeState(State state) => gameType?.m_StateManager?.ChangeState(state);
}
