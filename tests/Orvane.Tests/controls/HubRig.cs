using System.Numerics;
using Orvane.Controls;
using Stage;

namespace Orvane.Tests.Controls;

/// <summary>
/// A test world whose frames also poll the process's input hub, as a game manager does, with touches and taps
/// injected as the window would send them. It leaves the hub without consumers and any playback stopped.
/// </summary>
internal sealed class HubRig : IDisposable
{
    public HubRig()
    {
        Clear();
        World = new TestWorld();
    }

    public TestWorld World { get; }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Frame();
            ControlManager.Instance.ManualUpdate();
        }
    }

    public void Down(Vector2 at, int finger = 0) => World.World.Input.Post(new Stage.InputEvent(InputEventKind.FingerDown, finger, at));

    public void Move(Vector2 at, int finger = 0) => World.World.Input.Post(new Stage.InputEvent(InputEventKind.FingerMove, finger, at));

    public void Up(Vector2 at, int finger = 0) => World.World.Input.Post(new Stage.InputEvent(InputEventKind.FingerUp, finger, at));

    public void Tap(Vector2 at, int finger = 0)
    {
        Down(at, finger);
        Frame();
        Up(at, finger);
        Frame();
    }

    public void Click(Component widget) => Tap(CentreOf(widget));

    /// <summary>The middle of an interface element on the screen.</summary>
    public static Vector2 CentreOf(Component widget)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        widget.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    public void Dispose()
    {
        World.Dispose();
        Clear();
    }

    private static void Clear()
    {
        RecordedInputPlaybackController.StopSession();
        var hub = ControlManager.Instance;
        hub.Lock = false;
        for (var i = hub.Controllables.Count - 1; i >= 0; i--)
        {
            hub.RemoveControllable(hub.Controllables[i]);
        }
    }
}
