/*
 * Gathers the tutorial and lock state into a tuple after each frame and rewrites the text when the
 * tuple differs from the one last shown.
 */
using Orvane.Controls;
using Orvane.Tutorial;
using Stage;

namespace Orvane.Demos;

/// <summary>Shows the tutorial's state as an editor would: the step shown, the steps done and the locks.</summary>
public class TutorialReadout : Component
{
    /// <summary>
    /// A count of -1 matches no real state, so the first comparison fails and the text is written
    /// at once.
    /// </summary>
    private (string?, int, bool, bool, bool) m_Shown = ("?", -1, false, false, false);

    protected override void OnAfterFrame()
    {
        if (TutorialManager.Instance is not { } tutorial || GetComponent<Text>() is not { } text)
        {
            return;
        }
        // A missing event system reads as locked, just like a disabled one.
        var ui = EventSystem.Current is { Enabled: true };
        var state = (tutorial.CurrentStep?.EventName, tutorial.StepsValidatedCount, tutorial.TutorialActive, ControlManager.Instance.Lock, ui);
        if (state == m_Shown)
        {
            return;
        }
        m_Shown = state;
        text.Value = "Step shown: " + (state.Item1 ?? "none") + "\nDone " + state.Item2 + " of " + tutorial.Steps.Count + (state.Item3 ? " · active" : " · over")
            + "\nControls " + (state.Item4 ? "locked" : "free") + " · UI " + (ui ? "on" : "locked");
    }
}
