/*
 * Keeps the declared variables in a static dictionary by key and serves them as typed values.
 * Initialize must run first, since it fills the dictionary and sets the defaults; UpdateConfig may
 * then overwrite them until Timeout is called. The getters all go through Read, which checks the
 * key and the declared type, parses the current text and turns a failure into a logged error and a
 * fallback value.
 */
namespace Orvane.Kelvara.Analytics;

/// <summary>
/// Typed settings declared with their defaults in the analytics settings, which the remote configuration may
/// replace once, before the start-up's loading ends. Numbers are read the same way on every phone, whatever
/// its language: "1.5" is one and a half in French too.
/// </summary>
public static class RemoteSettings
{
    public const string LateUpdate = "[RemoteSettings] Trying to update config after timeout. Ignoring values.";

    private static Dictionary<string, RemoteVariable>? s_Variables;
    /// <summary>
    /// Once set, UpdateConfig is refused until Forget runs.
    /// </summary>
    private static bool s_TimeoutAsked;

    public static void Initialize()
    {
        var variables = new Dictionary<string, RemoteVariable>(StringComparer.Ordinal);
        foreach (var variable in GetRemoteSettingsVariables())
        {
            // CurrentValue starts as empty text, so without this step a variable missing from the
            // remote configuration would have nothing to parse. It also removes a remote value
            // left by an earlier run of Initialize.
            variable.UpdateCurrentValue(variable.DefaultValue);
            if (!variables.TryAdd(variable.Key, variable))
            {
                throw new InvalidOperationException($"The remote setting {variable.Key} is declared twice in the analytics settings");
            }
        }
        // Assigned only after the whole list has passed, so a duplicate key leaves the previous
        // dictionary in place.
        s_Variables = variables;
    }

    public static List<RemoteVariable> GetRemoteSettingsVariables() => AnalyticsSettings.GetSettings()?.RemoteSettings ?? [];

    /// <summary>
    /// Empty before Initialize, in which case GameAnalyticsRemote asks the SDK for no values.
    /// </summary>
    public static string[] GetVariableKeys() => s_Variables is null ? [] : [.. s_Variables.Keys];

    public static void Timeout() => s_TimeoutAsked = true;

    public static void UpdateConfig(IReadOnlyDictionary<string, string> values)
    {
        // A late configuration is refused whole, so a setting that the game has already read does
        // not change under it.
        if (s_TimeoutAsked)
        {
            Debug.LogWarning(LateUpdate);
            return;
        }
        // Goes through the declared variables and not the received values, so a remote key that
        // was never declared is ignored.
        foreach (var variable in s_Variables?.Values ?? Enumerable.Empty<RemoteVariable>())
        {
            if (values.TryGetValue(variable.Key, out var value))
            {
                variable.UpdateCurrentValue(value);
            }
            else
            {
                Debug.LogWarning("[RemoteSettings] Variable with key " + variable.Key
                    + " was declared in the settings but not found in the remote configuration; it keeps its default value " + variable.CurrentValue);
            }
        }
    }

    public static string? GetString(string key) => Read(key, RemoteVariableType.String, static v => v, null);

    public static int GetInt(string key) => Read(key, RemoteVariableType.Int, static v => v.ToInt(), 0);

    public static float GetFloat(string key) => Read(key, RemoteVariableType.Float, static v => v.ToFloat(), 0f);

    public static double GetDouble(string key) => Read(key, RemoteVariableType.Double, static v => v.ToDouble(), 0.0);

    public static bool GetBool(string key) => Read(key, RemoteVariableType.Bool, static v => v.ToBool(), false);

    /// <summary>
    /// The requested type must equal the declared one, with no conversion between numbers. For a
    /// variable declared as Float, asking for Int gives "Incorrect type Int. Expected Float".
    /// </summary>
    public static bool CheckCorrectAccessor(string key, RemoteVariableType type, out string? error)
    {
        if (s_Variables is null || !s_Variables.TryGetValue(key, out var variable))
        {
            error = "Unknown variable " + key;
            return false;
        }
        if (variable.VariableType != type)
        {
            error = "Incorrect type " + type + ". Expected " + variable.VariableType;
            return false;
        }
        error = null;
        return true;
    }

    /// <summary>Back to the state of a new process.</summary>
    internal static void Forget()
    {
        s_Variables = null;
        s_TimeoutAsked = false;
    }

    /// <summary>
    /// A failed read returns empty, not the declared default: a Float variable with the default
    /// "1.5" read through GetInt logs an error and gives 0. The value is parsed again on each call.
    /// </summary>
    private static T Read<T>(string key, RemoteVariableType type, Func<string, T> parse, T empty)
    {
        try
        {
            if (!CheckCorrectAccessor(key, type, out var error))
            {
                throw new InvalidOperationException(error);
            }
            // The check above has shown that the dictionary exists and holds the key, which is
            // what the null-forgiving operator relies on.
            return parse(s_Variables![key].CurrentValue);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException)
        {
            Debug.LogError("[GameAnalyticsRemote] Error while accessing variable " + key + ": " + e.Message);
            return empty;
        }
    }
}
