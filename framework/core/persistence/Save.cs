using System.Reflection;
using System.Runtime.CompilerServices;
using System.Xml;
using System.Xml.Linq;
using Stage;

namespace Orvane.SaveSystem;

/// <summary>Keeps the progress record as XML text in the preference store.</summary>
public static class Save
{
    public const string KEYNAME = "SAVE";

    /// <summary>The concrete record type, set by the record class when it is first used.</summary>
    public static Type? m_SaveType;

    public static event Action? onLoaded;

    /// <summary>
    /// Reads the record under the key, or makes, versions and stores a new one. A stored text that does not decode
    /// is kept under another key, so that nothing of the player's is lost, and the last good copy's record is
    /// played on; only when that one does not read either does play start from a new record.
    /// </summary>
    public static T Load<T>(Action? whenLoad = null, string keyName = KEYNAME) where T : BaseData, new()
    {
        RuntimeHelpers.RunClassConstructor(typeof(T).TypeHandle);
        // With the record's type now known, the store looks at the stored record again, as the type reads it.
        Preferences.Guard(keyName, Reads);
        var record = Preferences.HasKey(keyName) ? Read<T>(keyName) : null;
        if (record is null)
        {
            record = new T { version = App.Version };
            Store(record, keyName);
        }
        else
        {
            BaseData.Instance = record;
        }
        whenLoad?.Invoke();
        onLoaded?.Invoke();
        return record;
    }

    /// <summary>Writes the record as the registered type, so a record held as a base still writes whole; not flushed.</summary>
    public static void Store<T>(T data, string keyName = KEYNAME) where T : BaseData =>
        Preferences.SetString(keyName, Serializer.Serialize(data, m_SaveType!));

    /// <summary>
    /// Tells the store that the record is the one entry it must never lose: a stored file whose record does not
    /// read gives way to the last good copy's, and no store whose record does not read replaces that copy.
    /// </summary>
    public static void Guard(PreferenceStore store, string keyName = KEYNAME) => store.Guard(keyName, Reads);

    /// <summary>
    /// Whether the text is a record that reads: well-formed, without a document type, and every element that names
    /// a field of the record holding a value of the field's type. No record is constructed, so the current one stays.
    /// </summary>
    public static bool Reads(string text)
    {
        var type = m_SaveType ?? typeof(LevelBasedData);
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), Serializer.ReaderSettings);
            var root = XElement.Load(reader);
            if (m_SaveType is not null && root.Name.LocalName != m_SaveType.Name)
            {
                return false;
            }
            foreach (var element in root.Elements())
            {
                var field = type.GetField(element.Name.LocalName, BindingFlags.Public | BindingFlags.Instance);
                var value = element.Value;
                if (field?.FieldType == typeof(int))
                {
                    XmlConvert.ToInt32(value);
                }
                else if (field?.FieldType == typeof(bool))
                {
                    XmlConvert.ToBoolean(value);
                }
            }
            return true;
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException)
        {
            return false;
        }
    }

    public static void Delete(string keyName = KEYNAME)
    {
        if (Preferences.HasKey(keyName))
        {
            Preferences.DeleteKey(keyName);
        }
    }

    private static T? Read<T>(string keyName) where T : BaseData
    {
        var text = Preferences.GetString(keyName);
        Exception problem;
        try
        {
            var record = Serializer.Deserialize<T>(text);
            if (record is not null)
            {
                return record;
            }
            problem = new InvalidDataException("The stored record is empty");
        }
        catch (Exception e) when (e is InvalidOperationException or XmlException or InvalidCastException)
        {
            problem = e;
        }
        var kept = KeepAside(keyName, text);
        if (Preferences.TryGetLastGood(keyName, out var good) && good != text)
        {
            try
            {
                if (Serializer.Deserialize<T>(good) is { } record)
                {
                    Debug.LogWarning("[Save] The stored record could not be read: " + Describe(problem) + " It is kept as " + kept + ", and the last good copy's record is played on");
                    Preferences.SetString(keyName, good);
                    return record;
                }
            }
            catch (Exception e) when (e is InvalidOperationException or XmlException or InvalidCastException)
            {
                KeepAside(keyName, good);
            }
        }
        Debug.LogError("Loading of " + keyName + " failed. Resetting to default values");
        Debug.LogError("[Save] " + Describe(problem) + " The unreadable record is kept as " + kept);
        return null;
    }

    private static string KeepAside(string keyName, string text)
    {
        var kept = $"{keyName}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (var n = 2; Preferences.HasKey(kept); n++)
        {
            kept = $"{keyName}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}-{n}";
        }
        Preferences.SetString(kept, text);
        return kept;
    }

    private static string Describe(Exception e) => e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message;
}
