namespace Orvane.Controls;

/// <summary>
/// One recorded input event: when it happened (seconds since the recording started), which finger, where, what
/// (an <see cref="InputRecorderController.InputEvent"/>), how far it moved, and whether its press lay over the interface.
/// </summary>
public readonly record struct InputData(float Timestamp, int Id, Vector2Input Position, int InputEvent, Vector2Input Delta, bool OnUI);
