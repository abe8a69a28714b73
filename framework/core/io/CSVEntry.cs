namespace Orvane.Programming.IO;

/// <summary>One cell of a semicolon-separated table, with readers in the invariant culture.</summary>
public class CSVEntry
{
    public string StringValue;

    public CSVEntry(string value)
    {
        StringValue = value;
    }

    public float FloatValue => StringValue.ToFloat();

    public double DoubleValue => StringValue.ToDouble();

    public decimal DecimalValue => StringValue.ToDecimal();

    public int IntValue => StringValue.ToInt();

    public bool BoolValue => StringValue.ToBool();

    public override string ToString() => StringValue;
}
