using Stage;

namespace brightfen.VLX;

/// <summary>One animated hint of the game, played while its "Action" flag is on.</summary>
public class TutorialPart : Component
{
    public const string ANIMATOR_ACTION = "Action";

    public Animator? m_Animator;
    private int m_ActionId;

    public void ActiveAction(bool active) => m_Animator?.SetBool(m_ActionId, active);

    protected override void OnCreated() => m_ActionId = Animator.StringToHash(ANIMATOR_ACTION);
}
