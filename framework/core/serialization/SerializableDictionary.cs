using System.Collections;

namespace Orvane.Programming.Serialization;

/// <summary>
/// A dictionary that a settings asset or a component can store: stored as parallel key and value arrays,
/// used as a live map.
/// </summary>
public abstract class SerializableDictionary<K, V> : IDictionary<K, V>
    where K : notnull
{
    protected K[]? keys;
    protected V[]? values;
    protected Dictionary<K, V>? dictionary;

    /// <summary>The stored form, present between a store and the next load.</summary>
    public K[]? StoredKeys
    {
        get => keys;
        set => keys = value;
    }

    public V[]? StoredValues
    {
        get => values;
        set => values = value;
    }

    public Dictionary<K, V> AsDictionary => dictionary!;

    public virtual V this[K key]
    {
        get => dictionary![key];
        set => dictionary![key] = value;
    }

    public virtual int Count => dictionary!.Count;

    public virtual bool IsReadOnly => false;

    public virtual ICollection<K> Keys => dictionary!.Keys;

    public virtual ICollection<V> Values => dictionary!.Values;

    /// <summary>A new dictionary of type T with an empty live map, for code that makes one at run time.</summary>
    public static T New<T>() where T : SerializableDictionary<K, V>, new() => new() { dictionary = [] };

    /// <summary>Copies the live map into the stored arrays, before the owner is written.</summary>
    public virtual void OnBeforeSerialize()
    {
        if (dictionary is null)
        {
            Debug.LogError("Null dictionary, creating new one to avoid errors");
            dictionary = [];
            return;
        }
        keys = new K[dictionary.Count];
        values = new V[dictionary.Count];
        var i = 0;
        foreach (var pair in dictionary)
        {
            keys[i] = pair.Key;
            values[i] = pair.Value;
            i++;
        }
    }

    /// <summary>Rebuilds the live map from the stored arrays, after the owner was read; a repeated key keeps its last value.</summary>
    public virtual void OnAfterDeserialize()
    {
        var storedKeys = keys ?? [];
        var storedValues = values ?? [];
        dictionary = new Dictionary<K, V>(storedKeys.Length);
        for (var i = 0; i < storedKeys.Length; i++)
        {
            dictionary[storedKeys[i]] = storedValues[i];
        }
        keys = null;
        values = null;
    }

    public virtual bool ContainsKey(K key) => dictionary!.ContainsKey(key);

    public virtual void Add(K key, V value) => dictionary!.Add(key, value);

    public virtual bool Remove(K key) => dictionary!.Remove(key);

    public virtual bool TryGetValue(K key, out V value) => dictionary!.TryGetValue(key, out value!);

    public virtual void Add(KeyValuePair<K, V> item) => dictionary!.Add(item.Key, item.Value);

    public virtual void Clear() => dictionary!.Clear();

    /// <summary>Looks at the key only: a pair whose key is present counts as contained, whatever its value.</summary>
    public virtual bool Contains(KeyValuePair<K, V> item) => dictionary!.ContainsKey(item.Key);

    public virtual void CopyTo(KeyValuePair<K, V>[] array, int arrayIndex) => throw new NotImplementedException();

    /// <summary>Removes the pair's key, whatever the value stored under it.</summary>
    public virtual bool Remove(KeyValuePair<K, V> item) => dictionary!.Remove(item.Key);

    public virtual IEnumerator<KeyValuePair<K, V>> GetEnumerator() => dictionary!.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
