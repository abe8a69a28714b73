using System.Runtime.CompilerServices;
using System.Xml;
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
    /// is kept under another key, so that nothing of the player's is lost, and play starts from a new record.
    /// </summary>
    public static T Load<T>(Action? whenLoad = null, string keyName = KEYNAME) where T : BaseData, new()
    {
        RuntimeHelpers.RunClassConstructor(typeof(T).TypeHandle);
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
