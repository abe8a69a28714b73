using Orvane.GameTemplate;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// Puts the player's rig at the start of each new level that does not bring one of its own, and lets the level's
/// showpiece make her dance. Levels are built in the menu, so the spawner looks for a new one only there, and rests
/// through the run once it has served it.
/// </summary>
public sealed class LevelPlayerSpawner : Component
{
    public ObjectTemplate? m_PlayerRig;

    private LevelInfo? _served;
    private StateManager? _states;
    private Action<State>? _wake;

    protected override void OnCreated()
    {
        _states = StateManager.Instance;
        if (_states is not null)
        {
            _wake = state => Enabled = state == State.MENU;
            _states.UpdateStateChange += _wake;
        }
    }

    protected override void OnFrame()
    {
        var level = LevelManager.Instance?.m_CurrentLevel;
        if (!level.IsAlive() || level == _served || m_PlayerRig is null)
        {
            return;
        }
        _served = level;
        Serve(level);
        if (_states is not null)
        {
            Enabled = false;
        }
    }

    protected override void OnDestroyed()
    {
        if (_states is not null)
        {
            _states.UpdateStateChange -= _wake;
        }
    }

    private void Serve(LevelInfo level)
    {
        var player = level.Owner.GetComponentInChildren<MoveLeftRight>()
            ?? m_PlayerRig!.Instantiate(level.Transform).GetComponentInChildren<MoveLeftRight>();
        if (player is null)
        {
            return;
        }
        foreach (var objective in level.Owner.GetComponentsInChildren<ObjectiveController>(includeInactive: true))
        {
            if (objective.m_GirlAnimators.Length == 0)
            {
                objective.m_GirlAnimators = player.m_Animators;
            }
        }
    }
}
