using Stage;

namespace Orvane.UI.Widgets;

/// <summary>Presses its button when the back key goes down, while the button and every canvas above it can be used.</summary>
public class AndroidBackButton : Component
{
    private Button? m_ButtonToClick;
    private CanvasGroup? m_CanvasGroup;
    private Canvas[] m_Canvases = [];

    /// <summary>Every canvas on the object and above it is active and enabled.</summary>
    public bool CanvasIsActive() => m_Canvases.All(c => c.IsActiveAndEnabled);

    public void Action() => m_ButtonToClick?.OnClick.Invoke();

    protected override void OnCreated()
    {
        m_ButtonToClick = GetComponent<Button>();
        m_CanvasGroup = GetComponentInParent<CanvasGroup>();
        var canvases = new List<Canvas>();
        for (var t = Transform; t is not null; t = t.Parent)
        {
            canvases.AddRange(t.Owner.GetComponents<Canvas>());
        }
        m_Canvases = [.. canvases];
    }

    protected override void OnFrame()
    {
        if (Input.GetKeyDown(KeyCode.Escape)
            && m_ButtonToClick is { Interactable: true }
            && (m_CanvasGroup is null || m_CanvasGroup.Interactable)
            && CanvasIsActive())
        {
            Action();
        }
    }
}
