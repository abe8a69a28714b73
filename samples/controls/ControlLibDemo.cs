using System.Globalization;
using System.Numerics;
using Orvane.Controls;
using Stage;

namespace Orvane.Demos;

/// <summary>
/// Drives the input hub for a gesture consumer and lets its switches and sliders start and stop it, tune its swipe
/// thresholds and hold the hub with the named locks "A" and "B".
/// </summary>
public class ControlLibDemo : Component
{
    public const string LockA = "A";
    public const string LockB = "B";
    public const string LockedText = "LOCKED";

    public SimpleGameControls? m_Controls;
    public float m_SwipeMinCmDistanceSqr = 0.6f;
    public float m_SwipeTimeThreshold = 0.25f;
    public bool m_SwipeOnMove;
    public Text? m_DistanceText;
    public Text? m_TimeText;
    public Text? m_DebugText;

    private readonly HashSet<string> m_HeldLocks = [];

    public void OnControlStartedToggleChanged(bool on)
    {
        if (on)
        {
            m_Controls?.StartControls();
        }
        else
        {
            Stop();
        }
    }

    public void OnSwipeOnMoveToggleChanged(bool swipeOnMove)
    {
        m_SwipeOnMove = swipeOnMove;
        m_Controls?.SetSwipeThresholds(m_SwipeMinCmDistanceSqr, m_SwipeTimeThreshold, m_SwipeOnMove);
    }

    public void OnSwipeCmDistanceChanged(float distance)
    {
        m_SwipeMinCmDistanceSqr = distance * distance;
        m_Controls?.SetSwipeThresholds(m_SwipeMinCmDistanceSqr, m_SwipeTimeThreshold, m_SwipeOnMove);
        if (m_DistanceText is not null)
        {
            m_DistanceText.Value = string.Format(CultureInfo.InvariantCulture, "Swipe Min Dist: {0:0.00}cm", distance);
        }
    }

    public void OnSwipeTimeChanged(float time)
    {
        m_SwipeTimeThreshold = time;
        m_Controls?.SetSwipeThresholds(m_SwipeMinCmDistanceSqr, m_SwipeTimeThreshold, m_SwipeOnMove);
        if (m_TimeText is not null)
        {
            m_TimeText.Value = string.Format(CultureInfo.InvariantCulture, "Swipe Max Time: {0:0.00}s", time);
        }
    }

    public void SetLockA(bool doLock) => SetLock(LockA, doLock);

    public void SetLockB(bool doLock) => SetLock(LockB, doLock);

    protected override void OnCreated()
    {
        m_Controls = new SimpleGameControls();
        SimpleGameControls.OnTap += Ignore;
        SimpleGameControls.OnSwipe += Ignore;
        SimpleGameControls.OnDoubleTap += Ignore;
    }

    protected override void OnFrame()
    {
        var hub = ControlManager.Instance;
        hub.ManualUpdate();
        if (m_DebugText is not null)
        {
            var shown = hub.Lock ? LockedText : m_Controls?.GetDebugString() ?? string.Empty;
            if (shown != m_DebugText.Value)
            {
                m_DebugText.Value = shown;
            }
        }
    }

    /// <summary>The hub outlives the scene, so the consumer, the handlers and this scene's locks go with it.</summary>
    protected override void OnDestroyed()
    {
        Stop();
        SimpleGameControls.OnTap -= Ignore;
        SimpleGameControls.OnSwipe -= Ignore;
        SimpleGameControls.OnDoubleTap -= Ignore;
        foreach (var name in m_HeldLocks)
        {
            ControlManager.Instance.ReleaseLock(name);
        }
        m_HeldLocks.Clear();
    }

    /// <summary>Stops the consumer when it runs; a switch that starts off says so before the consumer was ever started.</summary>
    private void Stop()
    {
        if (m_Controls is not null && ControlManager.Instance.Controllables.Contains(m_Controls))
        {
            m_Controls.StopControls();
        }
    }

    private void SetLock(string name, bool doLock)
    {
        if (doLock)
        {
            ControlManager.Instance.AddLock(name);
            m_HeldLocks.Add(name);
        }
        else
        {
            ControlManager.Instance.ReleaseLock(name);
            m_HeldLocks.Remove(name);
        }
    }

    private static void Ignore(Vector2 position)
    {
    }
}
