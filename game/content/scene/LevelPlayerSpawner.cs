using Stage;

namespace brightfen.VLX.Content;

/// <summary>Puts the player's rig at the start of each new level that does not bring one of its own.</summary>
public sealed class LevelPlayerSpawner : Component
{
    public ObjectTemplate? m_PlayerRig;

    private LevelInfo? _served;

    protected override void OnFrame()
    {
        var level = LevelManager.Instance?.m_CurrentLevel;
        if (!level.IsAlive() || level == _served || m_PlayerRig is null)
        {
            return;
        }
        _served = level;
        if (level.Owner.GetComponentInChildren<PlayerController>() is null)
        {
            m_PlayerRig.Instantiate(level.Transform);
        }
    }
}
