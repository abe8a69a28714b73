namespace Orvane.Programming.Math;

/// <summary>Real roots of quadratics and solutions of linear systems.</summary>
public static class EquationSolver
{
    /// <summary>The real roots of a·x² + b·x + c: none, one, or the smaller first.</summary>
    public static void SolveSecondDegree(float a, float b, float c, out float[] solves)
    {
        var delta = (b * b) + (a * -4f * c);
        if (delta < 0f)
        {
            solves = [];
        }
        else if (delta == 0f)
        {
            solves = [b / (a * -2f)];
        }
        else
        {
            var root = MathF.Sqrt(delta);
            solves = [(-b - root) / (a + a), (root - b) / (a + a)];
        }
    }

    /// <summary>
    /// Solves the augmented system held in m (its last column the right-hand side); variables without a pivot are 0.
    /// Without <paramref name="useCopy"/> m itself is reduced.
    /// </summary>
    public static void SolveLinearSystem(Matrix m, out bool hasSolution, out float[] solution, bool useCopy = false)
    {
        var work = useCopy ? new Matrix(m) : m;
        work.ApplyGaussianElimination(out var pivotIndices, out _);
        var last = work.ColumnCount - 1;
        hasSolution = !pivotIndices.Contains(last);
        solution = new float[last];
        if (!hasSolution)
        {
            return;
        }
        for (var i = 0; i < pivotIndices.Count; i++)
        {
            solution[pivotIndices[i]] = work[i, last];
        }
    }
}
