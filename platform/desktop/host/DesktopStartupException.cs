namespace Stage.Desktop;

/// <summary>The desktop could not give the game a window or a drawing context; the message is one line for the user.</summary>
public sealed class DesktopStartupException(string message) : Exception(message);
