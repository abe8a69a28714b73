using Stage;

namespace brightfen.VLX;

/// <summary>A character that drives the movement found on its own object.</summary>
public abstract class CharacterBehaviour : Component
{
    public IMovement? m_Movement;

    protected override void OnFirstFrame() => m_Movement = GetComponent<IMovement>();
}
