using System.Text;
using System.Text.Json;

namespace Stage;

/// <summary>
/// Text entries kept in "preferences.json" in the data folder. Changes live in memory until a flush, which writes
/// a new file beside the old one and swaps it in, so that the stored file is always whole. A copy of each store is
/// kept as the last good one, and a file that cannot be read is set aside and never overwritten.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";
    public const string LastGoodFileName = "preferences.last-good.json";

    private readonly string _folder;
    private readonly Dictionary<string, string> _entries;
    private bool _dirty;

    /// <summary>Reads the stored entries at once, as a phone does at launch, setting aside a file that cannot be read.</summary>
    public PreferenceStore(string folder)
    {
        _folder = folder;
        _entries = Load();
    }

    public string FilePath => Path.Combine(_folder, FileName);

    public string LastGoodPath => Path.Combine(_folder, LastGoodFileName);

    private Dictionary<string, string> Entries => _entries;

    public IReadOnlyCollection<string> Keys => Entries.Keys;

    public bool HasKey(string key) => Entries.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        Entries.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (Entries.TryGetValue(key, out var old) && old == value)
        {
            return;
        }
        Entries[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (Entries.Remove(key))
        {
            _dirty = true;
        }
    }

    /// <summary>Writes the entries when they changed. Returns false, after logging why, when they could not be stored.</summary>
    public bool Flush()
    {
        if (!_dirty)
        {
            return true;
        }
        var temporary = FilePath + ".writing";
        try
        {
            Directory.CreateDirectory(_folder);
            var bytes = Serialize(_entries);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
            // The copy is made the same way, so that a store cut short leaves one whole file or the other, and a
            // damaged file later falls back to the latest progress rather than the store before it.
            var lastGoodTemporary = LastGoodPath + ".writing";
            File.Copy(FilePath, lastGoodTemporary, overwrite: true);
            File.Move(lastGoodTemporary, LastGoodPath, overwrite: true);
            _dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not store preferences in {FilePath}: {e.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    private Dictionary<string, string> Load()
    {
        if (File.Exists(FilePath))
        {
            if (TryRead(FilePath, out var entries, out var problem))
            {
                return entries;
            }
            var aside = SetAside(FilePath);
            Log.Warning($"{FilePath} could not be read ({problem}); it was kept as {Path.GetFileName(aside)} and the last good copy is used");
            // The broken file must not be replaced by a store made from nothing before the player's progress is back.
            _dirty = true;
        }
        if (File.Exists(LastGoodPath))
        {
            if (TryRead(LastGoodPath, out var entries, out var problem))
            {
                return entries;
            }
            Log.Warning($"{LastGoodPath} could not be read either ({problem}); starting with empty preferences");
        }
        return new Dictionary<string, string>(StringComparer.Ordinal);
    }

    private static bool TryRead(string path, out Dictionary<string, string> entries, out string problem)
    {
        entries = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            var bytes = File.ReadAllBytes(path);
            var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problem = "it is not a JSON object";
                return false;
            }
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var key = reader.GetString()!;
                if (!reader.Read() || reader.TokenType != JsonTokenType.String)
                {
                    problem = $"the entry \"{key}\" is not a text";
                    return false;
                }
                entries[key] = reader.GetString()!;
            }
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
            {
                problem = "it does not end where the object ends";
                return false;
            }
            problem = string.Empty;
            return true;
        }
        catch (JsonException e)
        {
            problem = $"line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}: {FirstSentence(e.Message)}";
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static byte[] Serialize(Dictionary<string, string> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries.OrderBy(static e => e.Key, StringComparer.Ordinal))
            {
                writer.WriteString(key, value);
            }
            writer.WriteEndObject();
        }
        buffer.Write(Encoding.UTF8.GetBytes("\n"));
        return buffer.ToArray();
    }

    private static string SetAside(string path)
    {
        var aside = $"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
        }
        try
        {
            File.Move(path, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not set {path} aside: {e.Message}");
        }
        return aside;
    }

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". ", StringComparison.Ordinal);
        return end < 0 ? message.TrimEnd('.') : message[..end];
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next flush writes the same temporary file again.
        }
    }
}
