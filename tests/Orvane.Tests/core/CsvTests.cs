/*
 * Checks the CSV parser on semicolon-separated text: the plain grid, the views addressed by column
 * header, line header or both, typed cell access and reading from disk. Most cases wrap a string
 * in a TextAsset through the Text helper; the last one writes a temporary file.
 */
using Orvane.Programming.IO;
using Stage;

namespace Orvane.Tests.Core;

public sealed class CsvTests
{
    private static TextAsset Text(string text) => new("table", System.Text.Encoding.UTF8.GetBytes(text));

    [Fact]
    public void Rows_take_the_first_row_width_and_trailing_blank_lines_go()
    {
        // The first row fixes the width at 2, so the third cell of row two is dropped.
        var file = CSVParser.ParseCSVFile(Text("a;b\r\n1;2;3\r\n\r\n\r\n"));
        Assert.Equal(2, file.LineCount);
        Assert.Equal(["a", "b", "1", "2"], new[] { file[0, 0], file[0, 1], file[1, 0], file[1, 1] }.Select(e => e.StringValue));
        Assert.ThrowsAny<IndexOutOfRangeException>(() => file[1, 2]);
        Assert.Throws<IndexOutOfRangeException>(() => CSVParser.ParseCSVFile(Text("a;b\n1")));
        Assert.Equal(0, CSVParser.ParseCSVFile(Text(" \n\t")).LineCount);
        // A blank line between rows is kept as a row and is too short for the width, unlike the
        // trailing ones.
        Assert.Throws<IndexOutOfRangeException>(() => CSVParser.ParseCSVFile(Text("a;b\n\n1;2")));
    }

    [Fact]
    public void Cells_read_typed_values_in_the_invariant_culture()
    {
        // German uses the comma for decimals and the dot for grouping, so parsing "1.5" by the
        // current culture would give 15.
        using var culture = new CultureScope("de-DE");
        var file = CSVParser.ParseCSVFile(Text("1.5;7;FALSE;50%;x"));
        Assert.Equal((1.5f, 1.5, 7, false, 0.5m, true), (file[0, 0].FloatValue, file[0, 0].DoubleValue, file[0, 1].IntValue, file[0, 2].BoolValue, file[0, 3].DecimalValue, file[0, 4].BoolValue));
        Assert.Equal("x", file[0, 4].ToString());
    }

    [Fact]
    public void Header_views()
    {
        // With "x" twice in the header the last column wins, so row 0 gives "3". The header row is
        // not counted in LineCount.
        var columns = CSVParser.ParseCSVFileWithColumnHeaders(Text("x;y;x\n1;2;3\n4;5;6"));
        Assert.Equal(("5", 2, "3"), (columns[1, "y"].StringValue, columns.LineCount, columns[0, "x"].StringValue));
        Assert.Equal(["2", "5"], columns.GetColumn("y").Select(e => e.StringValue));
        Assert.Throws<KeyNotFoundException>(() => columns[0, "z"]);

        // The first cell names the line and indices start after it, so index 1 of "speed" is "2".
        // A repeated line name throws, unlike a repeated column.
        var lines = CSVParser.ParseCSVFileWithLineHeaders(Text("speed;1;2\nsize;3;4"));
        Assert.Equal(("2", "3", 2), (lines["speed", 1].StringValue, lines["size", 0].StringValue, lines.LineCount));
        Assert.Throws<ArgumentException>(() => CSVParser.ParseCSVFileWithLineHeaders(Text("a;1\na;2")));

        var both = CSVParser.ParseCSVFileWithLineAndColumnHeaders(Text("-;easy;hard\nspeed;1;2\nsize;3;4"));
        Assert.Equal(("2", 2), (both["speed", "hard"].StringValue, both.LineCount));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => CSVParser.ParseCSVFileWithColumnHeaders(Text("")));
    }

    [Fact]
    public void A_file_is_read_from_disk_and_a_missing_one_gives_none()
    {
        var path = Path.Combine(Path.GetTempPath(), "orvane-csv-" + Guid.NewGuid().ToString("N") + ".csv");
        // Writes a byte order mark; the first cell must still read "a".
        File.WriteAllText(path, "a;b\n1;2\n", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        try
        {
            var file = CSVParser.ParseCSVFile(path)!;
            Assert.Equal(("a", 2), (file[0, 0].StringValue, file.LineCount));
        }
        finally
        {
            File.Delete(path);
        }
        Assert.Null(CSVParser.ParseCSVFile(path));
    }
}
