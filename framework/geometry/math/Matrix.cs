/*
 * Stores a matrix in a two-dimensional array and builds arithmetic, row operations and elimination
 * on it. The operators and Transpose return new matrices, while the methods ending in InPlace and
 * ApplyGaussianElimination overwrite this one. Elimination is composed of the row operations, and
 * EquationSolver reads its pivot list to solve linear systems. Determinants, inverses and
 * eigenvalues are handed to the static methods of Matrix2 and Matrix3 according to size.
 */
using System.Text;

namespace Orvane.Programming.Math;

/// <summary>A dense float matrix of any size; element (i, j) is row i, column j, counted from 0.</summary>
public class Matrix
{
    /// <summary>
    /// May be larger than the matrix when a caller supplied the array, so loops must run to
    /// m_RowCount and m_ColumnCount, not to the array's lengths.
    /// </summary>
    protected float[,] m_MatrixValues;
    protected int m_RowCount;
    protected int m_ColumnCount;

    public Matrix(int rows, int columns)
        : this(new float[rows, columns])
    {
    }

    public Matrix(int size)
        : this(size, size)
    {
    }

    public Matrix(int rows, int columns, float value)
        : this(rows, columns)
    {
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < columns; j++)
            {
                m_MatrixValues[i, j] = value;
            }
        }
    }

    public Matrix(int size, float value)
        : this(size, size, value)
    {
    }

    /// <summary>A matrix over the given array, which it shares rather than copies.</summary>
    public Matrix(int rows, int columns, float[,] values)
    {
        // A larger array is accepted and only its top-left rows × columns part belongs to the
        // matrix; a smaller one is refused here rather than failing at a later read.
        if (values.GetLength(0) < rows || values.GetLength(1) < columns)
        {
            throw new ArgumentException($"A {rows} × {columns} matrix needs at least that many values, not {values.GetLength(0)} × {values.GetLength(1)}", nameof(values));
        }
        m_MatrixValues = values;
        m_RowCount = rows;
        m_ColumnCount = columns;
    }

    public Matrix(int size, float[,] values)
        : this(size, size, values)
    {
    }

    /// <summary>
    /// Allocates its own storage, so changes to the copy do not reach m. SolveLinearSystem relies
    /// on this when useCopy is set.
    /// </summary>
    public Matrix(Matrix m)
        : this(m.RowCount, m.ColumnCount)
    {
        for (var i = 0; i < m_RowCount; i++)
        {
            for (var j = 0; j < m_ColumnCount; j++)
            {
                m_MatrixValues[i, j] = m[i, j];
            }
        }
    }

    protected Matrix(float[,] values)
    {
        m_MatrixValues = values;
        m_RowCount = values.GetLength(0);
        m_ColumnCount = values.GetLength(1);
    }

    public int RowCount => m_RowCount;

    public int ColumnCount => m_ColumnCount;

    /// <summary>
    /// Bounds are those of the array, not of RowCount and ColumnCount, which matters when the array
    /// is larger than the matrix.
    /// </summary>
    public float this[int i, int j]
    {
        get => m_MatrixValues[i, j];
        set => m_MatrixValues[i, j] = value;
    }

    /// <summary>
    /// An index outside the matrix reads as 0; it is not moved to the nearest edge element.
    /// </summary>
    public float GetClampedValue(int i, int j) => i >= 0 && i < m_RowCount && j >= 0 && j < m_ColumnCount ? m_MatrixValues[i, j] : 0f;

    public float[] GetRow(int i)
    {
        var row = new float[m_ColumnCount];
        for (var j = 0; j < m_ColumnCount; j++)
        {
            row[j] = m_MatrixValues[i, j];
        }
        return row;
    }

    public float[] GetColumn(int j)
    {
        var column = new float[m_RowCount];
        for (var i = 0; i < m_RowCount; i++)
        {
            column[i] = m_MatrixValues[i, j];
        }
        return column;
    }

    /// <summary>The storage itself, shared.</summary>
    public float[,] GetArray() => m_MatrixValues;

    public static Matrix operator +(Matrix m1, Matrix m2) => ElementWise(m1, m2, 1f);

    public static Matrix operator -(Matrix m1, Matrix m2) => ElementWise(m1, m2, -1f);

    public static Matrix operator *(Matrix m1, Matrix m2)
    {
        // Each result element pairs a row of m1 with a column of m2, so the two must be equally
        // long. A 2 × 3 times a 3 × 4 gives a 2 × 4.
        if (m1.ColumnCount != m2.RowCount)
        {
            throw new ArgumentException($"A {m1.RowCount} × {m1.ColumnCount} matrix cannot multiply a {m2.RowCount} × {m2.ColumnCount} one");
        }
        var result = new Matrix(m1.RowCount, m2.ColumnCount);
        for (var i = 0; i < m1.RowCount; i++)
        {
            for (var j = 0; j < m2.ColumnCount; j++)
            {
                var sum = 0f;
                for (var k = 0; k < m1.ColumnCount; k++)
                {
                    sum += m1[i, k] * m2[k, j];
                }
                result[i, j] = sum;
            }
        }
        return result;
    }

    public static Matrix operator *(Matrix m, float f) => Scaled(m, f, divide: false);

    public static Matrix operator /(Matrix m, float f) => Scaled(m, f, divide: true);

    public void DivideInPlace(float f)
    {
        for (var i = 0; i < m_RowCount; i++)
        {
            DivideRowInPlace(i, f);
        }
    }

    /// <summary>
    /// f must not be 0, or the row fills with infinities and NaN; elimination skips zero pivots
    /// before calling this.
    /// </summary>
    public void DivideRowInPlace(int rowIndex, float f)
    {
        for (var j = 0; j < m_ColumnCount; j++)
        {
            m_MatrixValues[rowIndex, j] /= f;
        }
    }

    public void SwapRowsInPlace(int rowIndex1, int rowIndex2)
    {
        for (var j = 0; j < m_ColumnCount; j++)
        {
            (m_MatrixValues[rowIndex1, j], m_MatrixValues[rowIndex2, j]) = (m_MatrixValues[rowIndex2, j], m_MatrixValues[rowIndex1, j]);
        }
    }

    /// <summary>
    /// The factor arrives by value, so it stays the same even when the element it was read from is
    /// overwritten during the loop.
    /// </summary>
    public void SubstractRowInPlace(int rowDestinationIndex, int rowSourceIndex, float factor)
    {
        for (var j = 0; j < m_ColumnCount; j++)
        {
            m_MatrixValues[rowDestinationIndex, j] -= m_MatrixValues[rowSourceIndex, j] * factor;
        }
    }

    /// <summary>The sum of the diagonal elements; 0 for an empty matrix.</summary>
    public float Trace()
    {
        var sum = 0f;
        // The shorter side limits the diagonal, so a matrix that is not square is accepted.
        var n = System.Math.Min(m_RowCount, m_ColumnCount);
        for (var i = 0; i < n; i++)
        {
            sum += m_MatrixValues[i, i];
        }
        return sum;
    }

    /// <summary>
    /// The row count alone selects the formula, so call this on a square matrix.
    /// </summary>
    public virtual float Determinant() => m_RowCount switch
    {
        3 => Matrix3.Determinant(this),
        2 => Matrix2.Determinant(this),
        _ => throw new NotImplementedException($"No determinant for a {m_RowCount} × {m_ColumnCount} matrix"),
    };

    /// <summary>
    /// The values are the real roots of the characteristic polynomial: diagonal 2 and 3 gives x² -
    /// 5x + 6 and so 2 and 3. A complex pair gives an empty array, and a double root a single
    /// value.
    /// </summary>
    public virtual float[] EigenValues() => m_RowCount == 2 && m_ColumnCount == 2
        ? Matrix2.EigenValues(this)
        : throw new NotImplementedException($"No eigenvalues for a {m_RowCount} × {m_ColumnCount} matrix");

    /// <summary>The inverse of a 2 × 2 or 3 × 3 matrix, or null when it is singular.</summary>
    public void Inverse(out Matrix? m) => m = m_RowCount switch
    {
        3 => Matrix3.Inverse(this),
        2 => Matrix2.Inverse(this),
        _ => throw new NotImplementedException($"No inverse for a {m_RowCount} × {m_ColumnCount} matrix"),
    };

    public Matrix Transpose()
    {
        var result = new Matrix(m_ColumnCount, m_RowCount);
        for (var i = 0; i < m_RowCount; i++)
        {
            for (var j = 0; j < m_ColumnCount; j++)
            {
                result[j, i] = m_MatrixValues[i, j];
            }
        }
        return result;
    }

    /// <summary>Gauss–Jordan elimination with partial pivoting, in place; reports each pivot's column and value.</summary>
    public void ApplyGaussianElimination(out List<int> pivotIndices, out List<float> pivotValues)
    {
        pivotIndices = [];
        pivotValues = [];
        // Row of the latest pivot, -1 before the first. Rows up to r are finished, and the search
        // stops once each row has a pivot.
        var r = -1;
        for (var j = 0; j < m_ColumnCount && r < m_RowCount - 1; j++)
        {
            // Takes the largest magnitude in column j among the unfinished rows, which keeps
            // rounding errors from being magnified by a small divisor.
            var k = r + 1;
            for (var i = r + 2; i < m_RowCount; i++)
            {
                if (MathF.Abs(m_MatrixValues[i, j]) > MathF.Abs(m_MatrixValues[k, j]))
                {
                    k = i;
                }
            }
            var pivot = m_MatrixValues[k, j];
            // The column has nothing left to use as a pivot. r does not advance, so the next
            // column tries the same row; SolveLinearSystem leaves such a variable at 0.
            if (pivot == 0f)
            {
                continue;
            }
            pivotIndices.Add(j);
            // Recorded before the division turns the element into 1. Both lists grow together, so
            // entry n belongs to row n of the reduced matrix.
            pivotValues.Add(pivot);
            DivideRowInPlace(k, pivot);
            r++;
            if (k != r)
            {
                SwapRowsInPlace(k, r);
            }
            // Rows above the pivot are cleared as well as those below, so no back substitution is
            // needed. For rows (2, 4, 6) and (1, 3, 5) the result is (1, 0, -1) and (0, 1, 2),
            // with pivot columns 0 and 1 and pivot values 2 and 1.
            for (var d = 0; d < m_RowCount; d++)
            {
                if (d != r)
                {
                    SubstractRowInPlace(d, r, m_MatrixValues[d, j]);
                }
            }
        }
    }

    public bool IsSquare() => m_RowCount == m_ColumnCount;

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append("Matrix(").Append(m_RowCount).Append(',').Append(m_ColumnCount).Append(")\n");
        for (var i = 0; i < m_RowCount; i++)
        {
            text.Append('(');
            for (var j = 0; j < m_ColumnCount; j++)
            {
                text.Append(m_MatrixValues[i, j].ToString()).Append(',');
            }
            text.Append(")\n");
        }
        return text.ToString();
    }

    /// <summary>
    /// The result takes the size of m1, so m2 must have at least as many rows and columns; elements
    /// beyond that are not read.
    /// </summary>
    private static Matrix ElementWise(Matrix m1, Matrix m2, float sign)
    {
        var result = new Matrix(m1.RowCount, m1.ColumnCount);
        for (var i = 0; i < m1.RowCount; i++)
        {
            for (var j = 0; j < m1.ColumnCount; j++)
            {
                result[i, j] = m1[i, j] + (sign * m2.m_MatrixValues[i, j]);
            }
        }
        return result;
    }

    private static Matrix Scaled(Matrix m, float f, bool divide)
    {
        var result = new Matrix(m.RowCount, m.ColumnCount);
        for (var i = 0; i < m.RowCount; i++)
        {
            for (var j = 0; j < m.ColumnCount; j++)
            {
                // Divides directly instead of multiplying by 1 / f, which would round twice.
                result[i, j] = divide ? m[i, j] / f : m[i, j] * f;
            }
        }
        return result;
    }
}
