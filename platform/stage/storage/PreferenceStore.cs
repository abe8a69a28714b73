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

    /// <summary>The largest store read; anything bigger was not written by this program.</summary>
    public const long MaxFileBytes = 16 * 1024 * 1024;

    private readonly string _folder;
    private readonly Dictionary<string, string> _entries;
    private readonly Dictionary<string, Func<string, bool>> _guards = new(StringComparer.Ordinal);

    /// <summary>The entries of the last good copy as it stands on disk; empty when there is none.</summary>
    private Dictionary<string, string> _lastGood = new(StringComparer.Ordinal);

    private bool _mainFromDisk;
    private bool _dirty;
    private bool _storeFailed;
    private bool _lastGoodKeptSaid;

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

    /// <summary>The entry as the last good copy held it when it was last read or written.</summary>
    public bool TryGetLastGood(string key, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? value) =>
        _lastGood.TryGetValue(key, out value);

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

    /// <summary>
    /// Names an entry the program cannot do without, and how to tell that its text reads. When the stored file's
    /// entry is missing or does not read while the last good copy's does, the file is set aside and the copy's entry
    /// taken instead; and no flush ever replaces a last good copy whose entry reads with one whose entry does not.
    /// </summary>
    public void Guard(string key, Func<string, bool> reads)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(reads);
        _guards[key] = reads;
        var present = Entries.TryGetValue(key, out var value);
        if (present && reads(value!) || !_lastGood.TryGetValue(key, out var good) || good == value || !reads(good))
        {
            return;
        }
        if (_mainFromDisk)
        {
            var aside = SetAside(FilePath);
            var what = present ? "could not be read" : "is missing";
            Log.Warning($"The entry \"{key}\" of {FilePath} {what}; the file was kept as {Path.GetFileName(aside)} and the last good copy's entry is used");
            _mainFromDisk = false;
        }
        Entries[key] = good;
        _dirty = true;
    }

    /// <summary>
    /// Writes the entries when they changed. Returns false when they could not be stored; the first failure is
    /// logged, and the next flush tries again.
    /// </summary>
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
            _mainFromDisk = true;
            _dirty = false;
            if (MayReplaceLastGood())
            {
                // The copy is made the same way, so that a store cut short leaves one whole file or the other, and a
                // damaged file later falls back to the latest progress rather than the store before it.
                var lastGoodTemporary = LastGoodPath + ".writing";
                File.Copy(FilePath, lastGoodTemporary, overwrite: true);
                File.Move(lastGoodTemporary, LastGoodPath, overwrite: true);
                _lastGood = new Dictionary<string, string>(_entries, StringComparer.Ordinal);
            }
            if (_storeFailed)
            {
                _storeFailed = false;
                Log.Info($"Preferences are stored in {FilePath} again");
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_storeFailed)
            {
                _storeFailed = true;
                Log.Error($"Could not store preferences in {FilePath}: {e.Message.TrimEnd('.')}. Play goes on; what changed is kept in memory and stored when the folder can be written again");
            }
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>A store may become the last good copy unless it would lose an entry that reads in the copy.</summary>
    private bool MayReplaceLastGood()
    {
        foreach (var (key, reads) in _guards)
        {
            if (_lastGood.TryGetValue(key, out var good) && (!_entries.TryGetValue(key, out var value) || value != good && !reads(value)) && reads(good))
            {
                if (!_lastGoodKeptSaid)
                {
                    _lastGoodKeptSaid = true;
                    Log.Warning($"The entry \"{key}\" does not read in the store; {LastGoodPath} is kept as it is");
                }
                return false;
            }
        }
        return true;
    }

    private Dictionary<string, string> Load()
    {
        var main = Read(FilePath);
        var lastGood = Read(LastGoodPath);
        if (lastGood.Entries is { } copy)
        {
            _lastGood = copy;
        }
        else if (lastGood.Problem is { } copyProblem)
        {
            var aside = SetAside(LastGoodPath);
            Log.Warning($"{LastGoodPath} could not be read ({copyProblem}); it was kept as {Path.GetFileName(aside)}");
            // The next flush makes a new copy in its place.
            _dirty = true;
        }

        if (main.Entries is { } entries)
        {
            if (entries.Count > 0 || _lastGood.Count == 0)
            {
                _mainFromDisk = true;
                return entries;
            }
            // An empty store is never written while there is anything to keep: it stands for lost entries.
            var aside = SetAside(FilePath);
            Log.Warning($"{FilePath} holds no entries while the last good copy does; it was kept as {Path.GetFileName(aside)} and the last good copy is used");
        }
        else if (main.Problem is { } problem)
        {
            var aside = SetAside(FilePath);
            var fallback = _lastGood.Count > 0 ? "the last good copy is used" : "there is no last good copy to use; starting with empty preferences";
            Log.Warning($"{FilePath} could not be read ({problem}); it was kept as {Path.GetFileName(aside)} and {fallback}");
        }
        // The store in use is not the one on disk: the next flush puts it there.
        _dirty = _dirty || _lastGood.Count > 0 || main.Problem is not null;
        return new Dictionary<string, string>(_lastGood, StringComparer.Ordinal);
    }

    /// <summary>The entries of one stored file; both null when there is no such file.</summary>
    private static (Dictionary<string, string>? Entries, string? Problem) Read(string path)
    {
        if (Directory.Exists(path))
        {
            return (null, "it is a folder, not a file");
        }
        if (!File.Exists(path))
        {
            return (null, null);
        }
        return TryRead(path, out var entries, out var problem) ? (entries, null) : (null, problem);
    }

    private static bool TryRead(string path, out Dictionary<string, string> entries, out string problem)
    {
        entries = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            var bytes = StoredFile.ReadRegular(path, MaxFileBytes, out problem);
            if (bytes is null)
            {
                return false;
            }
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
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{path}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
        }
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }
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
