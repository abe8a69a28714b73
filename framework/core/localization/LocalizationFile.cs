using Orvane.Programming.Serialization;
using Stage;

namespace Orvane.Localization;

/// <summary>One language's string table: text id to text, where a backslash and n stand for a line break.</summary>
public class LocalizationFile : SettingsAsset
{
    public StringStringDictionary m_Dictionary = SerializableDictionary<string, string>.New<StringStringDictionary>();

    /// <summary>The text of an id, with its line breaks; an id that the table lacks is an error.</summary>
    public string GetStringByID(string id)
    {
        if (m_Dictionary.TryGetValue(id, out var text))
        {
            return text.Replace("\\n", "\n", StringComparison.Ordinal);
        }
        throw new KeyNotFoundException("Could not find entry with id " + id);
    }

    public void EmptyDictionary() => m_Dictionary = SerializableDictionary<string, string>.New<StringStringDictionary>();

    /// <summary>Adds an entry; an id already present is refused.</summary>
    public void AddDictionaryEntry(string id, string value) => m_Dictionary.Add(id, value);
}
