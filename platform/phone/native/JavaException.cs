namespace Stage.Phone;

/// <summary>A call across the Android bridge failed on the Android side.</summary>
public sealed class JavaException(string message) : Exception(message);
