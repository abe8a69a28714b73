public static partial class ArrayExtensions
{
    /// <summary>How a convolution treats a kernel that reaches past the grid's edge.</summary>
    public enum ConvolutionMethod
    {
        /// <summary>Such a cell's result is 0.</summary>
        ZeroOutOfBounds = 0,
    }
}
