/*
 * Passes input from its sources to the registered consumers. Something outside must call
 * ManualUpdate each frame; it polls the sources, which report back through the Notify methods, and
 * these call each consumer in turn. Two kinds of lock drop notifications: a master flag, which
 * also stops the polling, and a set of named locks, which doesn't. Consumers are reset when they
 * join or leave and around locking, so that no half-finished gesture survives a gap in the input.
 */
using System.Numerics;
using Orvane.Programming.Patterns;
using Stage;

namespace Orvane.Controls;

/// <summary>
/// The input hub: polls its input sources when driven once per frame and fans their notifications out to the
/// consumers in registration order, unless a named lock or the master flag holds it.
/// </summary>
public class ControlManager : Singleton<ControlManager>
{
    /// <summary>
    /// Centimetres in one inch.
    /// </summary>
    public const float INCH = 2.54f;

    /// <summary>
    /// Used as a set: a lock is held while its name is present, and the stored value isn't
    /// consulted.
    /// </summary>
    protected readonly Dictionary<string, bool> m_Locks;
    protected List<IControllable> m_Controllables = [];
    protected List<BaseGameController> m_EnabledControls = [];
    protected bool m_Initialized;
    protected bool m_Lock;

    public ControlManager()
    {
        m_Locks = [];
        Initialize();
    }

    /// <summary>True while the master flag is set or any named lock is held. Setting it resets the consumers first.</summary>
    public bool Lock
    {
        get => m_Lock || m_Locks.Count > 0;
        set
        {
            // Must come before the flag is set, because ResetInputs does nothing once the hub is
            // locked.
            ResetInputs();
            m_Lock = value;
        }
    }

    public IReadOnlyList<IControllable> Controllables => m_Controllables;

    public IReadOnlyList<BaseGameController> EnabledControls => m_EnabledControls;

    public static SceneObject? GetCurrentUIObject(Vector2 position) => DeviceSensors.InterfaceObjectAt(position);

    public static bool IsPointerOverUIObject(Vector2 position) => GetCurrentUIObject(position) is not null;

    /// <summary>
    /// Turns pixels into a fraction of the screen: x = 540 on a screen 1080 wide gives 0.5.
    /// </summary>
    public static Vector2 ScreenToViewportPoint(Vector2 position) => new(position.X / Screen.Width, position.Y / Screen.Height);

    public static Vector2 GetScreenPosition(Vector2 position) => ScreenToViewportPoint(position);

    /// <summary>Pixels to centimetres at the screen's density; a screen that reports none is taken at the phone's 400 dpi.</summary>
    public static Vector2 ScreenToCmPoint(Vector2 position)
    {
        var dpi = Screen.Dpi > 0f ? Screen.Dpi : Screen.DefaultDpi;
        // Pure scaling without an offset, so it suits displacements as well as positions: at 254
        // dpi, 100 pixels are 1 cm.
        return new Vector2(position.X / dpi * INCH, position.Y / dpi * INCH);
    }

    public static Vector2 GetCmPosition(Vector2 position) => ScreenToCmPoint(position);

    public void ManualUpdate()
    {
        // Tests the master flag alone: under a named lock the sources are still polled, and the
        // Notify methods drop what they report.
        if (!m_Initialized || m_Lock)
        {
            return;
        }
        for (var i = 0; i < m_EnabledControls.Count; i++)
        {
            m_EnabledControls[i].ManualUpdate();
        }
    }

    public void AddControllable(IControllable controllable)
    {
        if (m_Controllables.Contains(controllable))
        {
            Debug.LogWarning("Adding an already added controller !");
            return;
        }
        m_Controllables.Add(controllable);
        // Starts the consumer with no finger state, which matters when it joins while fingers are
        // already down.
        controllable.ResetInputs();
    }

    public void RemoveControllable(IControllable controllable)
    {
        if (!m_Controllables.Contains(controllable))
        {
            Debug.LogWarning("Removing an unknown controller !");
            return;
        }
        controllable.ResetInputs();
        m_Controllables.Remove(controllable);
    }

    /// <summary>Resets and removes every consumer, then adds this one alone.</summary>
    public void SetExclusiveControllable(IControllable controllable)
    {
        // Removes from the end so the indexes still to visit stay valid. A consumer that was
        // already registered is taken out too, so AddControllable doesn't reject it as a
        // duplicate.
        for (var i = m_Controllables.Count - 1; i >= 0; i--)
        {
            m_Controllables[i].ResetInputs();
            m_Controllables.RemoveAt(i);
        }
        AddControllable(controllable);
    }

    public void AddLock(string name)
    {
        if (m_Locks.Count == 0)
        {
            // Only the first named lock resets, and it does so before the name is stored, as
            // ResetInputs is inert under a lock.
            ResetInputs();
        }
        // Names don't count up: adding the same one twice is undone by a single release.
        m_Locks[name] = true;
    }

    public void ReleaseLock(string name)
    {
        m_Locks.Remove(name);
        // After the removal on purpose: with "a" and "b" held, releasing "a" resets nothing, and
        // releasing "b" resets the consumers, provided the master flag is clear.
        ResetInputs();
    }

    public void ResetInputs()
    {
        if (Lock)
        {
            return;
        }
        for (var i = 0; i < m_Controllables.Count; i++)
        {
            m_Controllables[i].ResetInputs();
        }
    }

    public void NotifyInputPressed(int id, Vector2 position, float timeStamp)
    {
        if (Lock)
        {
            return;
        }
        // Indexed rather than foreach, so a consumer may register another from its handler; Count
        // is read again each turn, and the newcomer gets this notification too.
        for (var i = 0; i < m_Controllables.Count; i++)
        {
            m_Controllables[i].NotifyInputPressed(id, position, timeStamp);
        }
    }

    public void NotifyInputHeld(int id, Vector2 position, float timeStamp)
    {
        if (Lock)
        {
            return;
        }
        for (var i = 0; i < m_Controllables.Count; i++)
        {
            m_Controllables[i].NotifyInputHeld(id, position, timeStamp);
        }
    }

    public void NotifyInputMoved(int id, Vector2 position, Vector2 delta, float timeStamp)
    {
        if (Lock)
        {
            return;
        }
        for (var i = 0; i < m_Controllables.Count; i++)
        {
            m_Controllables[i].NotifyInputMoved(id, position, delta, timeStamp);
        }
    }

    public void NotifyInputReleased(int id, Vector2 position, float timeStamp)
    {
        if (Lock)
        {
            return;
        }
        for (var i = 0; i < m_Controllables.Count; i++)
        {
            m_Controllables[i].NotifyInputReleased(id, position, timeStamp);
        }
    }

    /// <summary>Consumers must not register or unregister from inside this notification.</summary>
    public void NotifyAttitudeChanged(Quaternion orientation, float timeStamp)
    {
        if (Lock)
        {
            return;
        }
        foreach (var controllable in m_Controllables)
        {
            controllable.NotifyAttitudeChanged(orientation, timeStamp);
        }
    }

    /// <summary>
    /// Reaches only the sources enabled now. Each source switches its gyroscope off when built, so
    /// attitude notifications need this call first.
    /// </summary>
    public void EnableGyroscope()
    {
        foreach (var source in m_EnabledControls)
        {
            source.EnableGyroscope();
        }
    }

    public void DisableGyroscope()
    {
        foreach (var source in m_EnabledControls)
        {
            source.DisableGyroscope();
        }
    }

    /// <summary>The touch source first, then the recorded-input playback source, so live touches come before replayed ones.</summary>
    protected void Initialize()
    {
        m_Controllables = [];
        m_EnabledControls = [];
        m_Initialized = true;
        m_Lock = false;
        // Each source is handed this hub, so it reports here instead of falling back on
        // ControlManager.Instance.
        m_EnabledControls.Add(new MobileGameController(this));
        m_EnabledControls.Add(new RecordedInputPlaybackController(this));
    }
}
