/*
 * Hands the linked timeline's name to the controller when the clip starts; without a name or a
 * controller instance nothing is played, and progress has no effect.
 */
namespace Orvane.UI.TimelineAnimations;

/// <summary>Starts the linked timeline through the controller.</summary>
public class OtherAnimationBehaviour : UTABasePlayableBehaviour
{
    public string? m_OtherAnimationName;

    public override void PrepareAnimation()
    {
    }

    public override void Start()
    {
        if (m_OtherAnimationName is not null)
        {
            UTAController.Instance?.PlaySequence(m_OtherAnimationName);
        }
    }

    public override void Progress(float progress)
    {
    }
}
