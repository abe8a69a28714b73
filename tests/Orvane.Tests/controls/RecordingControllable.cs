/*
 * Logs the raw input and the recognised gestures that reach a consumer, so tests can compare them
 * as a list of text lines. Touch feeds the inherited notification methods, and the overrides write
 * down what comes out of them. Time stamps are not logged, nor is the delta of a move.
 */
using System.Globalization;
using System.Numerics;
using Orvane.Controls;

namespace Orvane.Tests.Controls;

/// <summary>A consumer that writes what reaches it as short lines: "tap 0 (5,0)".</summary>
public sealed class RecordingControllable(string name = "") : Controllable
{
    /// <summary>
    /// Grows over the consumer's whole life; a reset adds a line and does not clear it.
    /// </summary>
    public List<string> Seen { get; } = [];

    public Action? OnReset { get; set; }

    public override void OnInputPressed(int inputId, Vector2 position, float timeStamp) => Add("press", inputId, position);

    public override void OnInputHeld(int inputId, Vector2 position, float timeStamp) => Add("held", inputId, position);

    public override void OnInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp) => Add("move", inputId, position);

    public override void OnInputReleased(int inputId, Vector2 position, float timeStamp) => Add("release", inputId, position);

    public override void OnTapInput(int inputId, Vector2 position, float timeStamp) => Add("tap", inputId, position);

    public override void OnDoubleTapInput(int inputId, Vector2 position, float timeStamp) => Add("double", inputId, position);

    /// <summary>
    /// The brackets hold the swipe's direction here, not a position.
    /// </summary>
    public override void OnSwipeInput(int inputId, Vector2 direction, float timeStamp) => Add("swipe", inputId, direction);

    public override void OnAttitudeChanged(Quaternion orientation, float timeStamp) => Seen.Add(name + "gyro");

    /// <summary>
    /// The callback runs last, when the base class has reset and the line is already logged, so a
    /// test can act from inside a reset.
    /// </summary>
    public override void ResetInputs()
    {
        base.ResetInputs();
        Seen.Add(name + "reset");
        OnReset?.Invoke();
    }

    /// <summary>Presses and releases one finger at the given places and times.</summary>
    public void Touch(int id, Vector2 from, float pressTime, Vector2 to, float releaseTime)
    {
        NotifyInputPressed(id, from, pressTime);
        NotifyInputReleased(id, to, releaseTime);
    }

    /// <summary>
    /// The name is put in front without a separator: "a" gives "apress 0 (5,0)". Invariant
    /// formatting keeps the decimal point whatever the locale.
    /// </summary>
    private void Add(string what, int id, Vector2 at) =>
        Seen.Add(string.Create(CultureInfo.InvariantCulture, $"{name}{what} {id} ({at.X},{at.Y})"));
}
