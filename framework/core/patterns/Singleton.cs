namespace Orvane.Programming.Patterns;

/// <summary>Base of a plain process-wide object, made with its parameterless constructor on first use.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static T? instance;

    protected Singleton()
    {
    }

    public static T Instance => instance ??= new T();
}
