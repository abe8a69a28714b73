namespace Stage;

/// <summary>
/// A component that sizes or places the rectangles below it, as a layout group does. The layout phase calls it
/// on its object before the children are laid out, every frame: it should change nothing when nothing changed.
/// </summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
