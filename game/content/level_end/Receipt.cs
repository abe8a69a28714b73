using System.Numerics;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>The printed receipt: its paper with rows of print, its width and how its roll stands.</summary>
public static class Receipt
{
    /// <summary>How wide the paper is, across the aisle.</summary>
    public const float Width = 1.1f;

    private const int Along = 128;
    private const int Across = 64;
    private const int RowPitch = 10;

    private static readonly Color32 PaperWhite = new(255, 253, 246);
    private static readonly Color32 PrintGrey = new(120, 114, 140);
    private static readonly Color32 PrintAccent = new(255, 92, 138);

    /// <summary>
    /// The roll's turn under the receipt: the spiral's plane stands along the aisle with its axis across it, the
    /// roll's centre above the paper's free end, and the paper leaving it backwards, flat on the floor.
    /// </summary>
    public static readonly Quaternion RollTurn = Quaternion.CreateFromRotationMatrix(new Matrix4x4(
        0f, -1f, 0f, 0f,
        0f, 0f, -1f, 0f,
        1f, 0f, 0f, 0f,
        0f, 0f, 0f, 1f));

    /// <summary>One unit of paper: rows of print across it, a dashed tear line and an accent total every unit.</summary>
    public static Texture2D Paper()
    {
        var texture = new Texture2D(Along, Across, "Receipt paper") { Wrap = WrapMode.Repeat };
        var pixels = new Color32[Along * Across];
        for (var y = 0; y < Across; y++)
        {
            for (var x = 0; x < Along; x++)
            {
                pixels[(y * Along) + x] = Ink(x, y);
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    public static Material Material(Texture2D paper) =>
        new(Shaders.Lit, "Receipt") { MainTexture = paper, Cull = CullMode.Off };

    /// <summary>The paper's cut edges, a shade darker than its faces.</summary>
    public static Material Edge() => new(Shaders.Lit, "Receipt edge") { Color = new Color(0.86f, 0.84f, 0.8f, 1f), Cull = CullMode.Off };

    private static Color32 Ink(int x, int y)
    {
        var margin = y < 8 || y >= Across - 8;
        if (margin)
        {
            return PaperWhite;
        }
        var row = x / RowPitch;
        var inRow = x % RowPitch;
        if (row == (Along / RowPitch) - 1)
        {
            return inRow is >= 3 and < 7 && y > 12 && y < Across - 12 ? PrintAccent : PaperWhite;
        }
        if (inRow < 3 || inRow > 5)
        {
            return PaperWhite;
        }
        // A name on the left and a price on the right, of lengths that change from row to row.
        var nameEnd = 24 + ((row * 7) % 13);
        var priceStart = Across - 12 - ((row * 5) % 7);
        return y < nameEnd || y >= priceStart ? PrintGrey : PaperWhite;
    }
}
