namespace Orvane.Demos;

/// <summary>The shape the marching-squares demo digs with.</summary>
public enum DigMethod
{
    Circle = 0,
    Rectangle = 1,
}
