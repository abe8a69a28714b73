/*
 * Checks that moving a pivot refills the image's mesh, whose vertices are measured from the pivot.
 */
using System.Numerics;

namespace Stage.Tests.Interface;

public sealed class PivotRedrawTests : InterfaceTest
{
    [Fact]
    public void A_graphic_whose_pivot_moves_is_filled_again_around_the_new_pivot()
    {
        var rect = Box("Knob", Root, new Vector2(300f, 300f), new Vector2(80f, 80f));
        rect.Pivot = Vector2.Zero;
        Step();
        // The size stays 80 by 80, but the lower corner moves from (0, 0) to (-80, -80).
        rect.Pivot = Vector2.One;
        Step();
        var image = rect.GetComponent<Image>()!;
        var min = new Vector2(float.MaxValue);
        foreach (var v in image.Mesh.Vertices)
        {
            min = Vector2.Min(min, new Vector2(v.Position.X, v.Position.Y));
        }
        Assert.Equal(rect.Rect.Min, min);
    }
}
