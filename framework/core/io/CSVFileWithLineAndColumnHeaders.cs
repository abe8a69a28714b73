namespace Orvane.Programming.IO;

/// <summary>A table whose first row names the columns and whose first column names the lines.</summary>
public class CSVFileWithLineAndColumnHeaders : CSVFile
{
    protected Dictionary<string, Dictionary<string, CSVEntry>> m_Values = new(StringComparer.Ordinal);

    public CSVFileWithLineAndColumnHeaders(List<CSVEntry[]> rows)
        : base(rows)
    {
        var headers = rows[0];
        for (var line = 1; line < rows.Count; line++)
        {
            var cells = new Dictionary<string, CSVEntry>(StringComparer.Ordinal);
            for (var column = 1; column < headers.Length; column++)
            {
                cells[headers[column].StringValue] = rows[line][column];
            }
            m_Values.Add(rows[line][0].StringValue, cells);
        }
    }

    public override int LineCount => m_Values.Count;

    public CSVEntry this[string lineName, string columnName] => m_Values[lineName][columnName];
}
