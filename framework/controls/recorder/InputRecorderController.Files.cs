using System.Globalization;
using System.Numerics;
using System.Text;
using Orvane.Programming.IO;
using Stage;

namespace Orvane.Controls;

/// <summary>The recorder's sequence files in the data folder: listing, writing, reading and deleting them.</summary>
public partial class InputRecorderController
{
    /// <summary>Deletes the active sequence's file; false, with a warning, when it cannot be deleted.</summary>
    public bool DeleteActiveSequence()
    {
        if (!TryPath(m_ActiveSequenceID, out var path))
        {
            return false;
        }
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(LogPrefix + "Could not delete " + FileName(m_ActiveSequenceID) + ": " + e.Message);
            return false;
        }
    }

    /// <summary>The ids stored in the data folder, in the folder's order; with a filter, only those whose first part is the filter.</summary>
    public List<string> ListAllSequences(string? filter = null)
    {
        var ids = new List<string>();
        string[] files;
        try
        {
            files = Directory.GetFiles(App.DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(LogPrefix + "Could not list the sequences: " + e.Message);
            return ids;
        }
        foreach (var file in files)
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!name.StartsWith(NAME_PREFIX, StringComparison.Ordinal) || Path.GetExtension(file) != FILE_EXTENSION)
            {
                continue;
            }
            var parts = name.Split('_');
            if (!string.IsNullOrEmpty(filter) && (parts.Length < 2 || parts[1] != filter))
            {
                continue;
            }
            var id = string.Join("_", parts, 1, parts.Length - 1);
            if (id.Length > 0)
            {
                ids.Add(id);
            }
        }
        return ids;
    }

    /// <summary>The file of a sequence id, in the data folder; an id that would name anything else is refused.</summary>
    public string GetCSVFilePathFromID(string id)
    {
        if (!IsValidID(id))
        {
            throw new ArgumentException($"'{id}' cannot name a sequence file", nameof(id));
        }
        return Path.Combine(App.DataFolder, FileName(id));
    }

    /// <summary>Writes the sequence in memory under the id, replacing any file of that name; false, with an error, when it cannot.</summary>
    public bool SerializeSequence(string id)
    {
        if (!TryPath(id, out var path))
        {
            return false;
        }
        var text = new StringBuilder();
        if (m_RecordedSession is { } session)
        {
            foreach (var d in session)
            {
                text.Append(Serialize(d)).Append('\n');
            }
        }
        try
        {
            File.WriteAllText(path, text.ToString());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError(LogPrefix + "Could not save " + FileName(id) + ", the recording stays in memory: " + e.Message);
            return false;
        }
    }

    /// <summary>One line of a sequence file, without its line break; numbers always with a decimal point.</summary>
    public string Serialize(InputData d)
    {
        var c = CultureInfo.InvariantCulture;
        return string.Join(Separator,
            d.Timestamp.ToString(c),
            d.Id.ToString(c),
            d.Position.X.ToString(c),
            d.Position.Y.ToString(c),
            d.InputEvent.ToString(c),
            d.Delta.X.ToString(c),
            d.Delta.Y.ToString(c),
            d.OnUI ? "True" : "False");
    }

    /// <summary>
    /// Reads the file of the id into memory and returns its duration. A missing or unreadable file is reported by
    /// name, left as it is, and leaves no sequence in memory.
    /// </summary>
    public float DeserializeSequence(string id)
    {
        m_RecordedSession = null;
        if (!TryPath(id, out var path))
        {
            return 0f;
        }
        if (!File.Exists(path))
        {
            Debug.LogWarning(LogPrefix + "There is no file " + FileName(id));
            return 0f;
        }
        CSVFile file;
        try
        {
            var bytes = StoredFile.ReadRegular(path, MaxFileBytes, out var problem);
            if (bytes is null)
            {
                Debug.LogWarning(LogPrefix + "Could not read " + FileName(id) + ": " + problem);
                return 0f;
            }
            file = new CSVFile(CSVParser.ParseRows(Encoding.UTF8.GetString(bytes)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(LogPrefix + "Could not read " + FileName(id) + ": " + Escaped(e.Message));
            return 0f;
        }
        catch (IndexOutOfRangeException)
        {
            Debug.LogWarning(LogPrefix + "Could not read " + FileName(id) + ": a line has fewer fields than the first");
            return 0f;
        }
        var queue = new Queue<InputData>();
        var duration = 0f;
        for (var line = 0; line < file.LineCount; line++)
        {
            try
            {
                var d = Parse(file, line);
                queue.Enqueue(d);
                duration = d.Timestamp;
            }
            // A line of fewer than eight fields cannot be indexed.
            catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException)
            {
                Debug.LogWarning(LogPrefix + FileName(id) + " is damaged at line " + (line + 1) + ": " + Escaped(e.Message));
                return 0f;
            }
        }
        m_RecordedSession = queue;
        return duration;
    }

    private static string FileName(string id) => NAME_PREFIX + "_" + id + FILE_EXTENSION;

    /// <summary>
    /// Text that came from a file, safe to show in a log line: control characters, surrogates, the replacement
    /// character and backslashes are written as escapes, and a long text is cut, so that a damaged file can
    /// neither break a line nor forge one.
    /// </summary>
    private static string Escaped(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var c in text.Length > MaxShownChars ? text[..MaxShownChars] : text)
        {
            if (c == '\\')
            {
                escaped.Append("\\\\");
            }
            else if (char.IsControl(c) || char.IsSurrogate(c) || c is '\uFFFD' or '\u2028' or '\u2029')
            {
                escaped.Append($"\\u{(int)c:X4}");
            }
            else
            {
                escaped.Append(c);
            }
        }
        return text.Length > MaxShownChars ? escaped.Append('…').ToString() : escaped.ToString();
    }

    private static InputData Parse(CSVFile file, int line)
    {
        var time = file[line, 0].FloatValue;
        var position = new Vector2(file[line, 2].FloatValue, file[line, 3].FloatValue);
        var delta = new Vector2(file[line, 5].FloatValue, file[line, 6].FloatValue);
        // A time past any recording's length would hold the playback for ever.
        if (!float.IsFinite(time) || time < 0f || time > MaxSeconds || !float.IsFinite(position.X + position.Y + delta.X + delta.Y))
        {
            throw new FormatException("a time or position is out of range");
        }
        return new InputData(time, file[line, 1].IntValue, position, file[line, 4].IntValue, delta, file[line, 7].BoolValue);
    }

    private bool TryPath(string id, out string path)
    {
        if (!IsValidID(id))
        {
            Debug.LogWarning(LogPrefix + "'" + Escaped(id) + "' cannot name a sequence file");
            path = "";
            return false;
        }
        path = GetCSVFilePathFromID(id);
        return true;
    }
}
