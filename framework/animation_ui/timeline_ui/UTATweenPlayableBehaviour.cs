using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>A UI behaviour that drives one element, its progress shaped by a curve.</summary>
public abstract class UTATweenPlayableBehaviour : UTABasePlayableBehaviour
{
    public RectTransform? m_AffectedTransform;
    public Curve m_AnimationCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public EnableBehaviour m_StartBehaviour;
    public EnableBehaviour m_EndBehaviour;

    public override float ComputeProgress(float baseProgress) => m_AnimationCurve.Evaluate(baseProgress);

    /// <summary>The element, which a clip that reaches it must have.</summary>
    protected RectTransform Element => m_AffectedTransform ?? throw new InvalidOperationException("The clip's element is not bound to a scene object");
}
