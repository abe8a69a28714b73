using Stage;

namespace Orvane.SaveSystem;

/// <summary>
/// One named value kept in the preference store. It is read once, when made; afterwards memory is the truth and
/// only <see cref="Save"/> writes it.
/// </summary>
public class PlayerPrefsField<T> : ICloudSavableData
{
    protected const string c_NullField = "#NULL#";

    protected string m_FieldName;
    protected T m_FieldValue;
    protected MergeMethod m_MergeMethod;
    protected bool m_IsDirty;

    public PlayerPrefsField(string fieldName, T defaultValue, MergeMethod mergeMethod = MergeMethod.Replace)
    {
        m_FieldName = fieldName;
        m_FieldValue = defaultValue;
        m_MergeMethod = mergeMethod;
        try
        {
            Load();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogError("Loading of " + fieldName + " failed. Resetting to default values");
            Debug.LogError(e.Message);
            m_FieldValue = defaultValue;
        }
    }

    /// <summary>How a value from elsewhere merges in; only <see cref="Replace"/> changes anything.</summary>
    public enum MergeMethod
    {
        Replace = 0,
        Lowest = 1,
        Highest = 2,
        Add = 3,
    }

    /// <summary>Reads the entry; an absent one is written with the value in memory and the store flushed.</summary>
    public T Load()
    {
        var text = Preferences.GetString(m_FieldName.Binarise(), c_NullField);
        if (text == c_NullField)
        {
            m_IsDirty = true;
            Save(true);
            return m_FieldValue;
        }
        m_FieldValue = (T)StringExtensions.Debinarise(text, typeof(T).IsEnum ? typeof(T) : null);
        return m_FieldValue;
    }

    public T GetValue() => m_FieldValue;

    public void SetValue(T value)
    {
        m_FieldValue = value;
        m_IsDirty = true;
    }

    /// <summary>Writes the value when it changed; with <paramref name="saveNow"/> the store is flushed either way.</summary>
    public void Save(bool saveNow = true)
    {
        if (m_IsDirty)
        {
            Preferences.SetString(m_FieldName.Binarise(), ((object)m_FieldValue!).Binarise());
            m_IsDirty = false;
        }
        if (saveNow)
        {
            Preferences.Flush();
        }
    }

    /// <summary>Moves an entry's text, unchanged, under a new field name; nothing is flushed.</summary>
    public static void MigrateValue(string fieldName, string newFieldName)
    {
        var key = fieldName.Binarise();
        if (!Preferences.HasKey(key))
        {
            return;
        }
        Preferences.SetString(newFieldName.Binarise(), Preferences.GetString(key));
        Preferences.DeleteKey(key);
    }

    public virtual string GetNameForCloud() => m_FieldName.Binarise();

    public virtual string GetValueForCloud() => ((object)m_FieldValue!).Binarise();

    public virtual void MergeWithCloudValue(object cloudSave)
    {
        MergeWithCloudValue((T)cloudSave);
        Save(true);
    }

    public virtual void MergeWithCloudValue(T cloudSave)
    {
        if (m_MergeMethod == MergeMethod.Replace)
        {
            m_FieldValue = cloudSave;
            m_IsDirty = true;
        }
    }
}
