using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Sets the canvas group's alpha to the progress; a fade that ends transparent can switch the element off.</summary>
public class AlphaFadingBehaviour : UTATweenPlayableBehaviour
{
    public bool m_DisableObjectIfAlphaZero = true;
    private CanvasGroup? m_Group;

    public override void PrepareAnimation() => m_Group = Element.GetComponent<CanvasGroup>() ?? Element.Owner.AddComponent<CanvasGroup>();

    public override void Start() => Element.Owner.SetActive(true);

    public override void Progress(float progress) => m_Group!.Alpha = progress;

    public override void End()
    {
        if (m_DisableObjectIfAlphaZero && m_Group!.Alpha == 0f)
        {
            Element.Owner.SetActive(false);
        }
    }
}
