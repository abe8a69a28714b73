namespace Orvane.Programming.Math;

/// <summary>Which side an operator groups from when it repeats.</summary>
public enum ExpresionOperatorAssociativity
{
    Left = 0,
    Right = 1,
}
