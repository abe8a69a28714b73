/*
 * Listens to the spawner's arrival event from creation to destruction. Each arrival adds its share
 * to m_MoneyCount, sends the counting text to the new total and restarts the punch.
 */
using System.Numerics;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.Demos;

/// <summary>Adds up the shares of a sprite burst as they land on the money counter, with a punch for each.</summary>
public class SpriteBurstDemo : Component
{
    private const float PunchDuration = 0.12f;

    public SpriteBurstSpawner? m_Spawner;
    public CountingText? m_Money;
    public double m_MoneyCount;

    protected override void OnCreated()
    {
        m_MoneyCount = 0;
        m_Money?.SetValue(0);
        if (m_Spawner is not null)
        {
            m_Spawner.OnSpriteReachedDestination += OnSpriteArrived;
        }
    }

    protected override void OnDestroyed()
    {
        if (m_Spawner is not null)
        {
            m_Spawner.OnSpriteReachedDestination -= OnSpriteArrived;
        }
    }

    private void OnSpriteArrived(double share)
    {
        m_MoneyCount += share;
        if (m_Money is null)
        {
            return;
        }
        // Targets the running total, not the share: with 30 landed, a share of 10 counts to 40.
        m_Money.CountTo(m_MoneyCount, 0.1f);
        var text = m_Money.Transform;
        // Starts again from normal size, so quick arrivals don't pile up their punches.
        text.LocalScale = Vector3.One;
        text.KillTweens();
        text.TweenPunchScale(new Vector3(0.5f), PunchDuration, 10, 1f);
    }
}
