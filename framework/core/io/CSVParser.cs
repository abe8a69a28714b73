using Stage;

namespace Orvane.Programming.IO;

/// <summary>Reads ";"-separated text, without quoting, into tables with optional column and line headers.</summary>
public static class CSVParser
{
    public const string FIELD_SEPARATOR = ";";
    public const string LINE_ENDING = "\n";

    /// <summary>The table in the file at the path, or null when there is no such file.</summary>
    public static CSVFile? ParseCSVFile(string path) => File.Exists(path) ? new CSVFile(ParseRows(File.ReadAllText(path))) : null;

    public static CSVFile ParseCSVFile(TextAsset asset) => new(ParseRows(asset.Text));

    public static CSVFileWithColumnHeaders ParseCSVFileWithColumnHeaders(TextAsset asset) => new(ParseRows(asset.Text));

    public static CSVFileWithLineHeaders ParseCSVFileWithLineHeaders(TextAsset asset) => new(ParseRows(asset.Text));

    public static CSVFileWithLineAndColumnHeaders ParseCSVFileWithLineAndColumnHeaders(TextAsset asset) => new(ParseRows(asset.Text));

    /// <summary>
    /// Rows cut at line feeds and trimmed, cells cut at every separator; the first row fixes the width, longer rows
    /// lose their extra cells and a shorter one fails the parse.
    /// </summary>
    public static List<CSVEntry[]> ParseRows(string text)
    {
        var rows = new List<CSVEntry[]>();
        text = text.TrimEnd();
        if (text.Length == 0)
        {
            return rows;
        }
        var width = -1;
        foreach (var line in text.Split(LINE_ENDING))
        {
            var cells = line.Trim().Split(FIELD_SEPARATOR);
            if (width < 0)
            {
                width = cells.Length;
            }
            var row = new CSVEntry[width];
            for (var i = 0; i < width; i++)
            {
                row[i] = new CSVEntry(cells[i]);
            }
            rows.Add(row);
        }
        return rows;
    }
}
