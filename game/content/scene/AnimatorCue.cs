using Stage;

namespace brightfen.VLX.Content;

/// <summary>Sets a trigger on animators when its object is switched on: a cue for a move at a moment of the scene.</summary>
public sealed class AnimatorCue : Component
{
    public Animator[] m_Animators = [];
    public string m_Trigger = "";

    public AnimatorCue Set(Animator[] animators, string trigger)
    {
        m_Animators = animators;
        m_Trigger = trigger;
        return this;
    }

    protected override void OnEnabled()
    {
        foreach (var animator in m_Animators)
        {
            animator.SetTrigger(Animator.StringToHash(m_Trigger));
        }
    }
}
