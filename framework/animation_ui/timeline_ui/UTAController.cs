using System.Collections;
using Orvane.Programming.Patterns;
using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>
/// Screen navigation by timelines: the directors by the name of their timeline, the screens by name, the history
/// of screens, chains of timelines played by name, and the interface input held off while a blocking one plays.
/// </summary>
public class UTAController : SingletonMonoBehaviour<UTAController>
{
    private readonly Dictionary<string, UTADirector> m_Directors = new(StringComparer.Ordinal);
    private readonly List<UTADirector> m_DirectorsIT = [];
    private readonly Dictionary<string, UTAScreen> m_Screens = new(StringComparer.Ordinal);
    private readonly List<UTAScreen> m_ScreenStack = [];
    private readonly List<IStatusChanger> m_StatusChangers = [];
    private EventSystem? m_InputSystem;
    private bool? m_PendingInputState;

    /// <summary>Told when the interface input is about to be switched; the flag is its state before the switch.</summary>
    public interface IStatusChanger
    {
        void OnUTAStatusChanged(bool status);
    }

    public EventSystem? InputSystem => m_InputSystem ??= EventSystem.Current;

    /// <summary>The history: element 0 is the current screen, element 1 the one to go back to.</summary>
    public IReadOnlyList<UTAScreen> ScreenStack => m_ScreenStack;

    /// <summary>Plays the timelines named in a ";"-separated list, each when the one before it ends.</summary>
    public void PlaySequence(string sequenceName)
    {
        var names = sequenceName.Split(';');
        Action? chain = null;
        for (var i = names.Length - 1; i >= 0; i--)
        {
            var name = names[i];
            if (!m_Directors.ContainsKey(name))
            {
                Debug.LogError("Could not find a sequence with name " + name);
                continue;
            }
            chain = SequenceDelegate(name, chain);
        }
        chain?.Invoke();
    }

    /// <summary>A call that plays the named director with <paramref name="callback"/> for when it ends.</summary>
    public Action SequenceDelegate(string sequenceName, Action? callback) => () =>
    {
        var director = m_Directors[sequenceName];
        director.Play();
        director.SetEndCallback(callback);
    };

    public void RegisterDirector(UTADirector director)
    {
        var name = director.GetPlayableAsset()?.Name ?? string.Empty;
        if (m_Directors.TryGetValue(name, out var held) && held != director)
        {
            Debug.LogWarning("A timeline named " + name + " is already played by " + held + "; " + director + " replaces it");
            m_DirectorsIT.Remove(held);
        }
        m_Directors[name] = director;
        if (!m_DirectorsIT.Contains(director))
        {
            m_DirectorsIT.Add(director);
        }
    }

    public void UnregisterDirector(UTADirector director)
    {
        var name = director.GetPlayableAsset()?.Name ?? string.Empty;
        if (m_Directors.TryGetValue(name, out var held) && held == director)
        {
            m_Directors.Remove(name);
        }
        m_DirectorsIT.Remove(director);
    }

    public void RegisterScreen(UTAScreen screen)
    {
        if (m_Screens.ContainsKey(screen.ScreenName))
        {
            Debug.LogError("Already registered a screen with name " + screen.ScreenName);
            return;
        }
        m_Screens[screen.ScreenName] = screen;
    }

    public void UnregisterScreen(UTAScreen screen)
    {
        if (m_Screens.TryGetValue(screen.ScreenName, out var held) && held == screen)
        {
            m_Screens.Remove(screen.ScreenName);
        }
        m_ScreenStack.Remove(screen);
    }

    public UTAScreen? GetScreenByName(string name)
    {
        if (m_Screens.TryGetValue(name, out var screen))
        {
            return screen;
        }
        Debug.LogError("Cannot find screen with name " + name);
        return null;
    }

    /// <summary>Makes a screen the current one of the history, moving it up when it is already there.</summary>
    public void PushBackScreen(UTAScreen screen)
    {
        m_ScreenStack.Remove(screen);
        m_ScreenStack.Insert(0, screen);
    }

    public void ChangeBackScreen(UTAScreen screen)
    {
        if (m_ScreenStack.Count == 0)
        {
            m_ScreenStack.Add(screen);
            return;
        }
        m_ScreenStack[0] = screen;
    }

    /// <summary>Hides the current screen, then shows the previous one.</summary>
    public void GoBackSequence()
    {
        if (!PopCurrent(out var current, out var previous))
        {
            return;
        }
        current.Hide(previous.Show);
    }

    /// <summary>Hides the current screen while the previous one shows.</summary>
    public void GoBackParallel()
    {
        if (!PopCurrent(out var current, out var previous))
        {
            return;
        }
        current.Hide();
        previous.Show();
    }

    public void GoToScreenWithHistory_Sequence(UTAScreen destination)
    {
        if (Current() is { } current)
        {
            current.Hide(destination.Show);
        }
        else
        {
            destination.Show();
        }
        PushBackScreen(destination);
    }

    public void GoToScreenWithHistory_Parallel(UTAScreen destination)
    {
        Current()?.Hide();
        destination.Show();
        PushBackScreen(destination);
    }

    public void AddStatusChangerListener(IStatusChanger listener) => m_StatusChangers.Add(listener);

    public void RemoveStatusChangerListener(IStatusChanger listener) => m_StatusChangers.Remove(listener);

    /// <summary>Waits one frame, then switches the interface input.</summary>
    public IEnumerator SetInputSystemActive(bool active)
    {
        yield return null;
        m_PendingInputState = null;
        if (InputSystem is { } input)
        {
            input.Enabled = active;
        }
    }

    protected override void OnFrame()
    {
        var blocking = false;
        for (var i = 0; i < m_DirectorsIT.Count; i++)
        {
            if (m_DirectorsIT[i].IsAlive() && m_DirectorsIT[i].ShouldBreakInteractions())
            {
                blocking = true;
                break;
            }
        }
        var wanted = !blocking;
        // One switch at a time: a switch already on its way to the wanted state is not asked for again.
        if (InputSystem is { } input && input.Enabled != wanted && m_PendingInputState != wanted)
        {
            m_PendingInputState = wanted;
            StartRoutine(SetInputSystemActive(wanted));
            for (var i = 0; i < m_StatusChangers.Count; i++)
            {
                m_StatusChangers[i].OnUTAStatusChanged(input.Enabled);
            }
        }
    }

    protected override void OnDisabled() => m_PendingInputState = null;

    private UTAScreen? Current() => m_ScreenStack.Count > 0 ? m_ScreenStack[0] : null;

    private bool PopCurrent(out UTAScreen current, out UTAScreen previous)
    {
        if (m_ScreenStack.Count < 2)
        {
            Debug.LogWarning("Trying to go back but the history doesn't contain more than one screen");
            current = previous = null!;
            return false;
        }
        current = m_ScreenStack[0];
        m_ScreenStack.RemoveAt(0);
        previous = m_ScreenStack[0];
        return true;
    }
}
