namespace Orvane.Programming.IO;

/// <summary>A table whose first column names the lines; cells count from the second column.</summary>
public class CSVFileWithLineHeaders : CSVFile
{
    protected Dictionary<string, CSVEntry[]> m_Values = new(StringComparer.Ordinal);

    public CSVFileWithLineHeaders(List<CSVEntry[]> rows)
        : base(rows)
    {
        foreach (var row in rows)
        {
            m_Values.Add(row[0].StringValue, row[1..]);
        }
    }

    public CSVEntry this[string lineName, int columnIndex] => m_Values[lineName][columnIndex];
}
