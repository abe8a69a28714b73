/*
 * Turns a click into one of four navigation calls on UTAController. OnCreated subscribes Execute
 * to the click, and Execute picks the call from m_Mode. The controller owns the history and does
 * the hiding and showing.
 */
using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>A button that moves through the screen history: forward to a screen, or back.</summary>
public class UTAHistoryButton : Button
{
    public ButtonMode m_Mode;
    public UTAScreen? m_Destination;

    public enum ButtonMode
    {
        GoToParallel = 0,
        GoToSequence = 1,
        GoBackParallel = 2,
        GoBackSequence = 3,
    }

    public void Execute()
    {
        if (UTAController.Instance is not { } controller)
        {
            Debug.LogWarning("No UI timeline controller in the scene for " + Owner.Path);
            return;
        }
        switch (m_Mode)
        {
            // The guard keeps null from the controller: a go-to mode without a destination matches
            // no case above the default and ends in its warning.
            case ButtonMode.GoToParallel when m_Destination is not null:
                controller.GoToScreenWithHistory_Parallel(m_Destination);
                break;
            case ButtonMode.GoToSequence when m_Destination is not null:
                controller.GoToScreenWithHistory_Sequence(m_Destination);
                break;
            // The back modes ignore m_Destination, because the controller takes the previous
            // screen from its own history.
            case ButtonMode.GoBackParallel:
                controller.GoBackParallel();
                break;
            case ButtonMode.GoBackSequence:
                controller.GoBackSequence();
                break;
            default:
                Debug.LogWarning("The history button " + Owner.Path + " has no destination screen");
                break;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        OnClick.AddListener(Execute);
    }
}
