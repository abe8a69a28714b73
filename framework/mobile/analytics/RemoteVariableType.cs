namespace Orvane.Kelvara.Analytics;

/// <summary>The type a remote variable's text is read as.</summary>
public enum RemoteVariableType
{
    String = 0,
    Int = 1,
    Float = 2,
    Double = 3,
    Bool = 4,
}
