/*
 * Turns the outcomes of play into state changes and keeps the level record in step with them.
 * OnCreated loads the record and installs the controls, then the first frame enters
 * m_StartingState. From there InterfaceManager and the runner call InMenu, InGame and Win, and
 * each passes its state to StateManager, whose listeners switch screens, build levels and start
 * runners. With no StateManager the change is skipped.
 */
using Orvane.Audio;
using Orvane.Controls;
using Orvane.DebugTools;
using Orvane.Kelvara.Analytics;
using Orvane.SaveSystem;

namespace Orvane.GameTemplate.Snippets;

/// <summary>The reference game's manager: loads the record, installs the controls, and plays the states and outcomes of a level.</summary>
public class GameManager : LevelBasedGameManager<GameManager, Data>
{
    public const string NoGameTypeError = "No gameType is defined in GameManager ! ";

    public SimpleGameControls? m_GameControls;
    public State m_StartingState = State.MENU;

    private Type? _previousSaveType;

    [SelectionCheat("Set current level", 1, 1, 1, 2147483647)]
    public static void SetCurrentLevel(int level)
    {
        if (Instance is not { } manager)
        {
            return;
        }
        // The argument counts from 1 and the record from 0: 5 stores 4, while 0 is raised to
        // stored level 0. Going to the menu then lets its listeners pick up the new level.
        manager.data.level = Math.Max(level - 1, 0);
        manager.InMenu();
    }

    public override void InMenu()
    {
        hasWin = false;
        ChangeState(State.MENU);
    }

    public override void InGame()
    {
        XRMAnalytics.LogLevelStarted(data.level);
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
        // The level rises after the WIN change is requested but before onWin, so those handlers
        // read the next level: a win at stored level 2 shows them 3.
        data.level += 1;
        onWin?.Invoke();
        canPlay = false;
    }

    public override void Lose()
    {
        base.Lose();
        hasWin = false;
        InLose();
        onLose?.Invoke();
        canPlay = false;
    }

    public virtual void OnBeforeSerialize()
    {
    }

    public virtual void OnAfterDeserialize()
    {
        if (BaseData.GetInstance<Data>() is { } record)
        {
            data = record;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (gameType is not null)
        {
            gameType.m_StateManager = StateManager.Instance;
            gameType.m_InterfaceManager = InterfaceManager.Instance;
        }
        else
        {
            Debug.LogError(NoGameTypeError, this);
        }
        // The record type is process-wide: whichever game ran before gets its own back when this scene ends.
        _previousSaveType = Save.m_SaveType;
        // Data's static constructor makes the same assignment but runs at most once per process,
        // so a later scene depends on this one.
        Save.m_SaveType = typeof(Data);
        data = Save.Load<Data>();
        m_GameControls = new SimpleGameControls();
        ControlManager.Instance.SetExclusiveControllable(m_GameControls);
        AudioManager.AudioEnabled(data.sounds);
    }

    protected override void OnFirstFrame() => ChangeState(m_StartingState);

    protected override void OnFrame() => ControlManager.Instance.ManualUpdate();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The earlier type goes back only while Data is still in place, so a choice made by
        // someone else since then is kept.
        if (Save.m_SaveType == typeof(Data) && _previousSaveType is not null)
        {
            Save.m_SaveType = _previousSaveType;
        }
        if (m_GameControls is not null && ControlManager.Instance.Controllables.Contains(m_GameControls))
        {
            ControlManager.Instance.RemoveControllable(m_GameControls);
        }
    }

    private static void ChangeState(State state) => StateManager.Instance?.ChangeState(state);
}
