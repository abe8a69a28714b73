namespace Stage;

/// <summary>A file that should hold an asset does not; the message names the file and the place.</summary>
public sealed class AssetFormatException(string message, Exception? inner = null) : Exception(message, inner);
