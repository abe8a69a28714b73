namespace Stage;

/// <summary>A widget that moves by itself for a while, as a list gliding to rest; the widget system steps it.</summary>
public interface IWidgetMotion
{
    /// <summary>Moves on by a frame's unscaled time; false once at rest, which takes it off the list.</summary>
    bool Step(float deltaTime);
}
