using System.Numerics;

namespace Stage.Tests.Interface.Widgets;

/// <summary>An interface world with helpers to click, drag and type at widgets.</summary>
public abstract class WidgetTest : InterfaceTest
{
    protected Vector2 CenterOf(Component c) => WorldRect(c.GetComponent<RectTransform>()!).Center;

    /// <summary>A point of a widget's rectangle, from (0, 0) at its lower left to (1, 1) at its upper right.</summary>
    protected Vector2 PointOf(Component c, float x, float y)
    {
        var r = WorldRect(c.GetComponent<RectTransform>()!);
        return new Vector2(r.X + (r.Width * x), r.Y + (r.Height * y));
    }

    protected void Click(Vector2 at)
    {
        Step();
        Host.Tap(at);
    }

    protected void Click(Component c)
    {
        Step();
        Host.Tap(CenterOf(c));
    }

    protected void Key(KeyCode key)
    {
        Host.KeyDown(key);
        Step();
        Host.KeyUp(key);
        Step();
    }

    protected void Chord(KeyCode modifier, KeyCode key)
    {
        Host.KeyDown(modifier);
        Step();
        Key(key);
        Host.KeyUp(modifier);
        Step();
    }

    protected void Type(string text)
    {
        Host.Type(text);
        Step();
    }
}
