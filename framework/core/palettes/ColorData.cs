/*
 * Pairs a colour with its name as a struct, so a changed dictionary entry must be stored back
 * whole.
 */
using Stage;

namespace Orvane.Colors;

/// <summary>A named colour of a palette.</summary>
[Serializable]
public struct ColorData
{
    public string m_Name;
    public Color m_Color;

    public ColorData(string name, Color color)
    {
        m_Name = name;
        m_Color = color;
    }

    public override readonly string ToString() => $"{m_Name} {m_Color}";
}
