namespace Stage.Phone;

/// <summary>A component that takes the text messages Android sends to its scene object by name.</summary>
public interface INativeMessageReceiver
{
    /// <summary>Handles <paramref name="method"/> with its text; false when this component has no such handler.</summary>
    bool ReceiveNativeMessage(string method, string message);
}
