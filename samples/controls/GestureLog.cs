/*
 * Counts taps, double taps and swipes from the static events of SimpleGameControls and rewrites
 * one text after each. The events belong to the class and not to a consumer, so this component
 * needs no reference to the one that raises them. OnCreated subscribes and OnDestroyed must undo
 * it.
 */
using System.Globalization;
using System.Numerics;
using Orvane.Controls;
using Stage;

namespace Orvane.Demos;

/// <summary>Shows the last gesture the consumer recognised and how many of each it has seen.</summary>
public class GestureLog : Component
{
    public Text? m_Text;

    private int m_Taps;
    private int m_DoubleTaps;
    private int m_Swipes;
    private string m_Last = "none yet";

    protected override void OnCreated()
    {
        SimpleGameControls.OnTap += Tapped;
        SimpleGameControls.OnDoubleTap += DoubleTapped;
        SimpleGameControls.OnSwipe += Swiped;
        Show();
    }

    protected override void OnDestroyed()
    {
        // A static event would otherwise keep this component reachable and go on calling it after
        // the scene has gone.
        SimpleGameControls.OnTap -= Tapped;
        SimpleGameControls.OnDoubleTap -= DoubleTapped;
        SimpleGameControls.OnSwipe -= Swiped;
    }

    private void Tapped(Vector2 position)
    {
        m_Taps++;
        m_Last = "tap";
        Show();
    }

    private void DoubleTapped(Vector2 position)
    {
        m_DoubleTaps++;
        m_Last = "double tap";
        Show();
    }

    private void Swiped(Vector2 direction)
    {
        m_Swipes++;
        m_Last = "swipe " + Compass(direction);
        Show();
    }

    /// <summary>
    /// The longer axis names the swipe: (3, -1) is right and (1, -3) is down. Equal lengths count
    /// as vertical.
    /// </summary>
    private static string Compass(Vector2 d) => MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0f ? "right" : "left") : (d.Y > 0f ? "up" : "down");

    private void Show()
    {
        if (m_Text is not null)
        {
            m_Text.Value = string.Format(CultureInfo.InvariantCulture, "Last gesture: {0}\nTaps {1} · double taps {2} · swipes {3}", m_Last, m_Taps, m_DoubleTaps, m_Swipes);
        }
    }
}
