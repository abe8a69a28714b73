namespace AisleRoyale.App;

/// <summary>The command line asked for something that cannot be done; the message says what, in one line.</summary>
public sealed class LaunchException(string message) : Exception(message);
