using Silk.NET.OpenGL;

namespace Stage.Desktop;

/// <summary>GL objects the renderer made for an engine resource, freed when the resource is released.</summary>
internal interface IGlResource
{
    void Free(GL gl);
}
