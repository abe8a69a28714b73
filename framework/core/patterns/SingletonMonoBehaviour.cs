using Stage;

namespace Orvane.Programming.Patterns;

/// <summary>Base of a scene manager: one live component of T, found in the loaded scenes on first use.</summary>
public abstract class SingletonMonoBehaviour<T> : Component where T : Component
{
    private static readonly Lock _lock = new();
    private static T? _instance;

    /// <summary>
    /// The live instance, looked up while none is held; never created. Setting it stores the value without a
    /// lookup, as a manager that outlives scene loads does for itself.
    /// </summary>
    public static T? Instance
    {
        get
        {
            lock (_lock)
            {
                if (!_instance.IsAlive())
                {
                    _instance = Find();
                    if (_instance is not null && World.Current.FindAll<T>().Count > 1)
                    {
                        Debug.LogWarning("[Singleton] Something went really wrong with " + typeof(T).FullName
                            + " - there should never be more than 1 singleton! Reopening the scene might fix it.");
                    }
                }
                return _instance;
            }
        }
        set => _instance = value;
    }

    /// <summary>Whether a live instance is held; with <paramref name="search"/> it first looks in the scenes.</summary>
    public static bool IsCreated(bool search = false)
    {
        if (search)
        {
            _instance = Find();
        }
        return _instance.IsAlive();
    }

    private static T? Find() => World.HasCurrent ? World.Current.FindFirst<T>() : null;
}
