using Stage;

namespace Orvane.NavierStokesFluids;

/// <summary>The fluid's shaders as the drawing back end provides them.</summary>
public static class FluidShaders
{
    /// <summary>The file of the six simulation kernels.</summary>
    public const string KernelFile = "FluidKernels";

    /// <summary>The display shader: pass 0 carries and splats the dye, pass 1 shows it.</summary>
    public const string Display = "FluidDisplay";

    /// <summary>A compute shader with the kernels at the indices of <see cref="Kernels"/>.</summary>
    public static ComputeShader CreateComputeShader() =>
        new(KernelFile, "Advect", "Force", "PSetup", "PFinish", "Jacobi1", "Jacobi2");
}
