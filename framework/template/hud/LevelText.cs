/*
 * Fills a text widget with the player's level from two triggers that meet in ShowLevel. The first
 * frame finds and blanks the widget, subscribes to state changes and starts a short timed routine,
 * so the first display needs no state event. After that, each change to MENU rewrites the label
 * from the current save record.
 */
using System.Collections;
using System.Globalization;
using Orvane.SaveSystem;
using Stage;

namespace Orvane.GameTemplate.UIWidget;

/// <summary>The level label: "LEVEL" and the 1-based level, shown shortly after the scene starts and on every return to the menu.</summary>
public class LevelText : Component
{
    private const float FIRST_SHOW_DELAY = 0.2f;

    public Text? text;

    private StateManager? m_States;

    public void UpdateLevelNumber(State state)
    {
        if (state == State.MENU)
        {
            ShowLevel();
        }
    }

    protected override void OnFirstFrame()
    {
        text = GetComponent<Text>();
        if (text is not null)
        {
            text.Value = string.Empty;
        }
        m_States = StateManager.Instance;
        if (m_States is not null)
        {
            m_States.UpdateStateChange += UpdateLevelNumber;
        }
        StartRoutine(ShowAfterDelay());
    }

    protected override void OnDestroyed()
    {
        if (m_States.IsAlive())
        {
            m_States.UpdateStateChange -= UpdateLevelNumber;
        }
    }

    private IEnumerator ShowAfterDelay()
    {
        yield return Wait.Seconds(FIRST_SHOW_DELAY);
        ShowLevel();
    }

    private void ShowLevel()
    {
        // Without a Text component, or when the current record is null or not level-based, the
        // label stays as it is. A stored level of 0 reads "LEVEL 1".
        if (text is not null && BaseData.Instance is LevelBasedData record)
        {
            text.Value = "LEVEL " + (record.level + 1).ToString(CultureInfo.InvariantCulture);
        }
    }
}
