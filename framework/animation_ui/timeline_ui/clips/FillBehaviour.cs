/*
 * Looks up the image when the graph is built, configures it at clip start and then writes its fill
 * amount on each progress call.
 */
using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Sets an image's fill amount to the progress times the element's multiplier.</summary>
public class FillBehaviour : UTATweenPlayableBehaviour
{
    public FillMethod m_FillMethod;
    public int m_FillOrigin;
    public bool m_Clockwise = true;
    private Image? m_Image;
    private float m_Multiplier = 1f;

    public override void PrepareAnimation() => m_Image = Element.GetComponent<Image>();

    public override void Start()
    {
        Element.Owner.SetActive(true);
        var image = ImageOrThrow();
        image.Type = ImageType.Filled;
        image.FillMethod = m_FillMethod;
        image.FillOrigin = m_FillOrigin;
        image.FillClockwise = m_Clockwise;
        // Read once per start, so a later SetFloat waits for the next start. With 0.5 here,
        // progress 0.5 fills 0.25.
        m_Multiplier = Element.GetComponent<UTAFloatGetter>()?.GetFloat() ?? 1f;
    }

    public override void Progress(float progress) => ImageOrThrow().FillAmount = m_Multiplier * progress;

    public override void End()
    {
        // The base class sends the final progress before End, so this tests the final amount.
        if (ImageOrThrow().FillAmount == 0f)
        {
            Element.Owner.SetActive(false);
        }
    }

    private Image ImageOrThrow() => m_Image ?? throw new InvalidOperationException(Element.Owner.Path + " has no image to fill");
}
