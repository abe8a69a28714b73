namespace Orvane.UI.TimelineAnimations;

/// <summary>When an authored call is meant to run; stored with the call, every call runs.</summary>
public enum ListenerCallState
{
    Off = 0,
    EditorAndRuntime = 1,
    RuntimeOnly = 2,
}
