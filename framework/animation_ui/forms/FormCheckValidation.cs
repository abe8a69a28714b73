/*
 * Puts a form check between a button and its listeners. On the first frame the button's click
 * event is set aside and replaced by one that calls NewOnClick. From then on a click runs
 * CheckValidation, then either invokes the event set aside or hands the collected messages to
 * m_NOKEvent.
 */
using System.Text;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>Lets its button's click through only when every validator of the form holds; otherwise reports why.</summary>
public class FormCheckValidation : Component
{
    public Transform? m_FormRoot;
    public ErrorCallback m_NOKEvent = new();

    private string m_LatestErrorMessage = string.Empty;
    private UiEvent? m_BaseButtonEvent;

    public string LatestErrorMessage => m_LatestErrorMessage;

    /// <summary>Tests every active validator of the form; the failures' messages are kept, one a line.</summary>
    public bool CheckValidation()
    {
        var message = new StringBuilder();
        var valid = true;
        // Without a root nothing is tested and the form counts as valid.
        if (m_FormRoot is not null)
        {
            foreach (var validator in m_FormRoot.Owner.GetComponentsInChildren<FormValidator>())
            {
                if (!validator.IsActiveAndEnabled || validator.m_IsSubValidator)
                {
                    continue;
                }
                // The loop goes on after a failure so that the message covers them all: "A" and
                // "B" give "A\nB\n".
                if (!validator.IsValid())
                {
                    message.Append(validator.m_ErrorMessage).Append('\n');
                    valid = false;
                }
            }
        }
        m_LatestErrorMessage = message.ToString();
        return valid;
    }

    public void NewOnClick()
    {
        if (CheckValidation())
        {
            m_BaseButtonEvent?.Invoke();
        }
        else
        {
            m_NOKEvent.Invoke(m_LatestErrorMessage);
        }
    }

    protected override void OnFirstFrame()
    {
        if (GetComponent<Button>() is not { } button)
        {
            Debug.LogError("A form check needs a button on " + Owner.Path);
            return;
        }
        // Only listeners present by now are held back; one added to button.OnClick later joins the
        // new event and runs whatever the check says.
        m_BaseButtonEvent = button.OnClick;
        button.OnClick = new UiEvent();
        button.OnClick.AddListener(NewOnClick);
    }
}
