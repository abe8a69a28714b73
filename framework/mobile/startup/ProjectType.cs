namespace Orvane.Kelvara;

/// <summary>Which consent panels a product shows.</summary>
public enum ProjectType
{
    Production = 0,
    VZero = 1,
}
