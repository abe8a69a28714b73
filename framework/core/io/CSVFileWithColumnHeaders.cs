namespace Orvane.Programming.IO;

/// <summary>A table whose first row names the columns; data rows count from the line after it.</summary>
public class CSVFileWithColumnHeaders : CSVFile
{
    protected List<Dictionary<string, CSVEntry>> m_Values = [];

    public CSVFileWithColumnHeaders(List<CSVEntry[]> rows)
        : base(rows)
    {
        var headers = rows[0];
        for (var line = 1; line < rows.Count; line++)
        {
            var cells = new Dictionary<string, CSVEntry>(StringComparer.Ordinal);
            for (var column = 0; column < headers.Length; column++)
            {
                cells[headers[column].StringValue] = rows[line][column];
            }
            m_Values.Add(cells);
        }
    }

    public override int LineCount => m_Values.Count;

    public CSVEntry this[int lineIndex, string columnName] => m_Values[lineIndex][columnName];

    public List<CSVEntry> GetColumn(string columnName)
    {
        var column = new List<CSVEntry>(m_Values.Count);
        foreach (var row in m_Values)
        {
            column.Add(row[columnName]);
        }
        return column;
    }
}
