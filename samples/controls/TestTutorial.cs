/*
 * Wires four buttons to the tutorial manager: a start button records its step and launches it, and
 * the finish button ends the recorded step. Listeners are added on creation, and the manager is
 * initialized on the first frame. Start and finish buttons are enabled in opposition, so a step
 * has to be finished here before another is started.
 */
using Orvane.Tutorial;
using Stage;

namespace Orvane.Demos;

/// <summary>Three buttons launch the three tutorial steps, and a fourth finishes the one shown.</summary>
public class TestTutorial : Component
{
    public Button? m_StartStep1Button;
    public Button? m_StartStep2Button;
    public Button? m_StartStep3Button;
    public Button? m_FinishButton;
    public TutorialEvents m_CurrentStep;

    /// <summary>
    /// A button still unassigned when this runs gets no listener, and no error is raised.
    /// </summary>
    protected override void OnCreated()
    {
        m_StartStep1Button?.OnClick.AddListener(() => StartStep(TutorialEvents.Step1));
        m_StartStep2Button?.OnClick.AddListener(() => StartStep(TutorialEvents.Step2));
        m_StartStep3Button?.OnClick.AddListener(() => StartStep(TutorialEvents.Step3));
        m_FinishButton?.OnClick.AddListener(FinishStep);
        SetStarting(true);
    }

    protected override void OnFirstFrame() => TutorialManager.Instance?.Initialize();

    private void StartStep(TutorialEvents step)
    {
        m_CurrentStep = step;
        TutorialManager.Instance?.LaunchStep(step);
        SetStarting(false);
    }

    private void FinishStep()
    {
        TutorialManager.Instance?.FinishStep(m_CurrentStep);
        SetStarting(true);
    }

    private void SetStarting(bool starting)
    {
        foreach (var button in new[] { m_StartStep1Button, m_StartStep2Button, m_StartStep3Button })
        {
            if (button is not null)
            {
                button.Interactable = starting;
            }
        }
        if (m_FinishButton is not null)
        {
            m_FinishButton.Interactable = !starting;
        }
    }
}
