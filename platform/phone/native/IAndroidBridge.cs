namespace Stage.Phone;

/// <summary>
/// The engine's bridge to the Android runtime: classes by name, their static members, and calls on the objects
/// they hand back. Android answers with text messages to a named scene object (<see cref="INativeMessageReceiver"/>).
/// A failing call throws <see cref="JavaException"/>.
/// </summary>
public interface IAndroidBridge
{
    IJavaClass FindClass(string className);
}

/// <summary>An object on the Android side.</summary>
public interface IJavaObject : IDisposable
{
    void Call(string method, params object?[] args);

    T Call<T>(string method, params object?[] args);
}

/// <summary>A class on the Android side.</summary>
public interface IJavaClass : IJavaObject
{
    void CallStatic(string method, params object?[] args);

    T GetStatic<T>(string field);
}
