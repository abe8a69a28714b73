namespace Orvane.Programming.IO;

/// <summary>The rows of a semicolon-separated text, headers included, every row as wide as the first.</summary>
public class CSVFile
{
    protected List<CSVEntry[]> m_RawValues;

    public CSVFile(List<CSVEntry[]> rows)
    {
        m_RawValues = rows;
    }

    public virtual int LineCount => m_RawValues.Count;

    public CSVEntry this[int lineIndex, int columnIndex] => m_RawValues[lineIndex][columnIndex];
}
