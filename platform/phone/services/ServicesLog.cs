using System.Text;
using System.Text.Json;

namespace Stage.Phone;

/// <summary>
/// What the stand-ins would have sent, one JSON object a line in services.jsonl in the data folder. The file is
/// bounded: once it passes <see cref="MaxBytes"/> it becomes services.old.jsonl and a new one starts, so at most
/// two files' worth is ever kept. The log is a convenience: when its file cannot be written, that is said once and
/// the lines are dropped, so that a full disk or a locked folder never stops the game.
/// </summary>
public sealed class ServicesLog : IDisposable
{
    public const string FileName = "services.jsonl";
    public const string OldFileName = "services.old.jsonl";
    public const long MaxBytes = 512 * 1024;

    private readonly string _folder;
    private FileStream? _stream;
    private bool _failed;

    public ServicesLog(string folder)
    {
        _folder = folder;
    }

    public string FilePath => Path.Combine(_folder, FileName);

    /// <summary>Appends one line: the service, the event and its fields, in that order.</summary>
    public void Write(string service, string name, params (string Key, object? Value)[] fields)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("service", service);
            json.WriteString("event", name);
            foreach (var (key, value) in fields)
            {
                json.WritePropertyName(key);
                WriteValue(json, value);
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        if (_failed)
        {
            return;
        }
        try
        {
            var stream = Open();
            if (stream.Length > 0 && stream.Length + buffer.Length > MaxBytes)
            {
                stream = Rotate();
            }
            buffer.Position = 0;
            buffer.CopyTo(stream);
            stream.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    /// <summary>The lines written so far, oldest first, the previous file's included.</summary>
    public List<string> ReadLines()
    {
        var lines = new List<string>();
        try
        {
            _stream?.Flush();
            foreach (var name in new[] { OldFileName, FileName })
            {
                var file = Path.Combine(_folder, name);
                if (File.Exists(file))
                {
                    using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.UTF8);
                    while (reader.ReadLine() is { } line)
                    {
                        lines.Add(line);
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
        return lines;
    }

    public void Dispose()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Closing flushes what is buffered; on a full disk that last line is the one lost.
        }
        _stream = null;
    }

    private void Fail(Exception e)
    {
        if (_failed)
        {
            return;
        }
        _failed = true;
        Stage.Log.Warning($"The services log {FilePath} cannot be written ({e.Message}); what the services would send is no longer kept");
        try
        {
            _stream?.Dispose();
        }
        catch (Exception again) when (again is IOException or UnauthorizedAccessException)
        {
            // Already given up on.
        }
        _stream = null;
    }

    private FileStream Open()
    {
        if (_stream is null)
        {
            Directory.CreateDirectory(_folder);
            _stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
        }
        return _stream;
    }

    private FileStream Rotate()
    {
        _stream!.Dispose();
        _stream = null;
        File.Move(FilePath, Path.Combine(_folder, OldFileName), overwrite: true);
        return Open();
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string s:
                json.WriteStringValue(s);
                break;
            case bool b:
                json.WriteBooleanValue(b);
                break;
            case int i:
                json.WriteNumberValue(i);
                break;
            case long l:
                json.WriteNumberValue(l);
                break;
            case float f:
                json.WriteNumberValue(f);
                break;
            case double d:
                json.WriteNumberValue(d);
                break;
            case IEnumerable<KeyValuePair<string, object?>> map:
                json.WriteStartObject();
                foreach (var (k, v) in map)
                {
                    json.WritePropertyName(k);
                    WriteValue(json, v);
                }
                json.WriteEndObject();
                break;
            case IEnumerable<KeyValuePair<string, string>> texts:
                json.WriteStartObject();
                foreach (var (k, v) in texts)
                {
                    json.WriteString(k, v);
                }
                json.WriteEndObject();
                break;
            case System.Collections.IEnumerable list:
                json.WriteStartArray();
                foreach (var item in list)
                {
                    WriteValue(json, item);
                }
                json.WriteEndArray();
                break;
            default:
                json.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
