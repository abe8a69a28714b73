namespace Stage;

/// <summary>A component beside a graphic that changes its triangles after they are filled, as shadows do.</summary>
public interface IMeshModifier
{
    void ModifyMesh(InterfaceMesh mesh);
}
