namespace Stage;

/// <summary>An invisible graphic that only catches pointers over its rectangle.</summary>
public sealed class ClearGraphic : Graphic
{
    protected override void OnPopulateMesh(InterfaceMesh mesh)
    {
    }
}
