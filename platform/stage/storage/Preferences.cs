namespace Stage;

/// <summary>The current world's preference store: text entries that persist between runs.</summary>
public static class Preferences
{
    private static PreferenceStore Store => World.Current.Preferences;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>The entry as the last good copy of the store holds it.</summary>
    public static bool TryGetLastGood(string key, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? value) =>
        Store.TryGetLastGood(key, out value);

    /// <summary>Names an entry the store must never lose, and how to tell that its text reads.</summary>
    public static void Guard(string key, Func<string, bool> reads) => Store.Guard(key, reads);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static bool Flush() => Store.Flush();
}
