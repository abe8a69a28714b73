using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// Puts the player's rig at the start of each new level that does not bring one of its own, shows her the cart's
/// spot at the level's checkout, and lets the level's showpiece make her dance. It runs straight after the level
/// manager in every frame, so that a level built in a frame has its player before anything handles a press; a
/// frame with no new level costs it one comparison.
/// </summary>
public sealed class LevelPlayerSpawner : Component
{
    public ObjectTemplate? m_PlayerRig;

    private LevelInfo? _served;

    protected override void OnFrame()
    {
        var level = LevelManager.Instance?.m_CurrentLevel;
        if (level == _served || !level.IsAlive() || m_PlayerRig is null)
        {
            return;
        }
        _served = level;
        Serve(level);
    }

    private void Serve(LevelInfo level)
    {
        var player = level.Owner.GetComponentInChildren<MoveLeftRight>()
            ?? m_PlayerRig!.Instantiate(level.Transform).GetComponentInChildren<MoveLeftRight>();
        if (player is null)
        {
            return;
        }
        // The checkout was built before she arrived, so it could not hand her the spot where the cart is scanned.
        if (player.GetComponent<PlayerController>() is { } controller)
        {
            foreach (var mounts in level.Owner.GetComponentsInChildren<LevelEndMounts>(includeInactive: true))
            {
                mounts.HandTo(controller);
            }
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
