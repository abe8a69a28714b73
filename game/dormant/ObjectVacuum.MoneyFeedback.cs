/*
 * Runs a short-lived popup that shows a running count. InstantiateObject spawns it, finds its text
 * and starts the timer that later destroys it; UpdateText and BumpText then act on that popup
 * through the shared fields. The count lives in m_Money and returns to zero when a timer ends.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Orvane.Widgets;
using Stage;

namespace brightfen.VLX;

public partial class ObjectVacuum
{
    public const float MONEY_FEEDBACK_LIFETIME = 1f;
    public const float MONEY_FEEDBACK_FOLLOW_SPEED = 100f;

    public ObjectTemplate? m_FX;
    public Transform? m_FeedbackPosition;
    public SceneObject? m_CurrentMoneyFeedback;
    public Text? m_Text;
    public int m_Money;

    /// <summary>Shows the "+N" popup over the cart; it follows the cart and goes after a second.</summary>
    public void InstantiateObject()
    {
        if (m_FX is null || m_FeedbackPosition is null)
        {
            return;
        }
        m_CurrentMoneyFeedback = m_FX.Instantiate(m_FeedbackPosition.Position, Quaternion.Identity);
        var follow = m_CurrentMoneyFeedback.AddComponent<SmoothFollow>();
        follow.SetTarget(m_FeedbackPosition);
        follow.SmoothPosition = MONEY_FEEDBACK_FOLLOW_SPEED;
        follow.SmoothRotation = 0f;
        m_Text = m_CurrentMoneyFeedback.GetComponentInChildren<Text>(includeInactive: true);
        DestroyMoneyFeedbackAfterTime();
    }

    public void UpdateText()
    {
        // The count rises even when no text was found; three calls from 0 end at "+3".
        m_Money++;
        if (m_Text is not null)
        {
            m_Text.Value = "+" + m_Money.ToString(CultureInfo.CurrentCulture);
        }
    }

    /// <summary>A short swell of the popup, unless it is already swelling.</summary>
    public void BumpText()
    {
        if (!m_CurrentMoneyFeedback.IsAlive())
        {
            return;
        }
        var popup = m_CurrentMoneyFeedback!.Transform;
        if (Tween.IsTweening(popup))
        {
            return;
        }
        popup.KillTweens();
        // Starts from the resting scale of 1.2, grows to 1.4 in 0.1 seconds, then the delayed
        // second tween brings it back, 0.2 seconds in all.
        popup.LocalScale = new Vector3(1.2f);
        popup.TweenScale(1.4f, 0.1f);
        popup.TweenScale(1.2f, 0.1f).SetDelay(0.1f);
    }

    public void DestroyMoneyFeedbackAfterTime() => StartRoutine(CO_DestroyMoneyFeedback());

    private IEnumerator CO_DestroyMoneyFeedback()
    {
        // Held locally because the field may point to a newer popup after the wait, and this timer
        // must destroy the one it began with.
        var popup = m_CurrentMoneyFeedback;
        yield return Wait.Seconds(MONEY_FEEDBACK_LIFETIME);
        m_Money = 0;
        popup?.Destroy();
    }
}
