/*
 * Connects a spray object, a paint texture and a panel of colour buttons. OnCreated starts the
 * GraffitiControls that move the spray, clears the texture and wires the buttons; OnFrame drives
 * the input hub, without which no input would reach the controls. OnDestroyed stops the controls
 * again.
 */
using Orvane.Controls;
using Orvane.Programming.Imaging;
using Stage;

namespace Orvane.Demos;

/// <summary>A wall to spray on: the finger moves the spray, whose camera paints into the canvas texture; the colour buttons pick the paint.</summary>
public class GraffitiDemo : Component
{
    public SceneObject? m_Spray;
    public RenderTexture? m_GraffitiTexture;
    public Transform? m_ColorPanel;
    public GraffitiControls? m_Controls;

    public void ClearTexture()
    {
        if (m_GraffitiTexture is not null)
        {
            ImagingTools.ClearRT(m_GraffitiTexture);
        }
    }

    public void SetSprayColor(Color c)
    {
        if (m_Spray?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = c;
        }
    }

    protected override void OnCreated()
    {
        if (m_Spray is not null)
        {
            m_Controls = new GraffitiControls(m_Spray);
            m_Controls.StartControls();
        }
        ClearTexture();
        if (m_ColorPanel is null)
        {
            return;
        }
        // Children lacking a button or an image are skipped, so the panel may hold other things
        // too.
        foreach (var child in m_ColorPanel.Children)
        {
            if (child.Owner.GetComponent<Button>() is { } button && child.Owner.GetComponent<Image>() is { } image)
            {
                // The colour is read at the click, so a button recoloured later paints with its
                // new colour.
                button.OnClick.AddListener(() => SetSprayColor(image.Color));
            }
        }
    }

    protected override void OnFrame() => ControlManager.Instance.ManualUpdate();

    protected override void OnDestroyed() => m_Controls?.StopControls();
}
