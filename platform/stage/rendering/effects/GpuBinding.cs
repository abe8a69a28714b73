namespace Stage;

/// <summary>A texture bound by name for one recorded command: a shader input, or a kernel output.</summary>
public readonly record struct GpuBinding(string Name, Texture? Texture);
