namespace Orvane.Controls;

/// <summary>An input source that the hub polls once per frame; it reports through the hub's notifications.</summary>
public abstract class BaseGameController
{
    protected IGyroscope? m_Gyroscope;
    protected ControlManager m_Hub;

    /// <param name="hub">The hub it reports to; the process-wide one when none is given.</param>
    protected BaseGameController(ControlManager? hub = null)
    {
        m_Hub = hub ?? ControlManager.Instance;
        if (DeviceSensors.SupportsGyroscope)
        {
            m_Gyroscope = DeviceSensors.Gyroscope();
        }
        DisableGyroscope();
    }

    public abstract void ManualUpdate();

    public void EnableGyroscope()
    {
        if (m_Gyroscope is not null)
        {
            m_Gyroscope.Enabled = true;
            m_Gyroscope.UpdateInterval = 0.01f;
        }
    }

    public void DisableGyroscope()
    {
        if (m_Gyroscope is not null)
        {
            m_Gyroscope.Enabled = false;
        }
    }

    protected static float Now => (float)Stage.Time.RealtimeSinceStartup;

    protected void NotifyAttitude()
    {
        if (m_Gyroscope is { Enabled: true })
        {
            m_Hub.NotifyAttitudeChanged(m_Gyroscope.Attitude, Now);
        }
    }
}
