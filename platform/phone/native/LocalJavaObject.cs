/*
 * Keeps named delegates and static field values behind the Java call interface, so that callers
 * reach them by name. The Method and Field calls fill two tables and return the object for
 * chaining; instance and static calls then share one path through Invoke, and typed results also
 * pass through Cast. A missing name, a wrong argument or a wrong result type ends in a
 * JavaException whose text starts with the name of the Java error.
 */
namespace Stage.Phone;

/// <summary>An object of the local Android runtime: methods and static fields by name.</summary>
internal class LocalJavaObject(string name) : IJavaClass
{
    private readonly Dictionary<string, Func<object?[], object?>> _methods = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> _fields = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public LocalJavaObject Method(string method, Func<object?[], object?> body)
    {
        _methods[method] = body;
        return this;
    }

    /// <summary>
    /// The wrapped body returns null, which Cast rejects, so a method registered this way works
    /// with the void calls but not with the typed Call.
    /// </summary>
    public LocalJavaObject Method(string method, Action<object?[]> body) => Method(method, args =>
    {
        body(args);
        return null;
    });

    public LocalJavaObject Field(string field, object? value)
    {
        _fields[field] = value;
        return this;
    }

    public void Call(string method, params object?[] args) => Invoke(method, args);

    public T Call<T>(string method, params object?[] args) => Cast<T>(Invoke(method, args), method);

    public void CallStatic(string method, params object?[] args) => Invoke(method, args);

    public T GetStatic<T>(string field) => _fields.TryGetValue(field, out var value)
        ? Cast<T>(value, field)
        : throw new JavaException($"java.lang.NoSuchFieldError: {Name}.{field}");

    public void Dispose()
    {
    }

    /// <summary>The text argument at <paramref name="index"/>.</summary>
    protected internal static string Text(object?[] args, int index) =>
        index < args.Length && args[index] is string s ? s : throw new JavaException($"java.lang.IllegalArgumentException: argument {index} is not a String");

    protected internal static long Number(object?[] args, int index) => index < args.Length && args[index] is int or long
        ? Convert.ToInt64(args[index], System.Globalization.CultureInfo.InvariantCulture)
        : throw new JavaException($"java.lang.IllegalArgumentException: argument {index} is not a number");

    private object? Invoke(string method, object?[] args) => _methods.TryGetValue(method, out var body)
        ? body(args)
        : throw new JavaException($"java.lang.NoSuchMethodError: {Name}.{method}");

    /// <summary>
    /// Nothing is converted: a boxed int fails as a long, and null fails for any T.
    /// </summary>
    private T Cast<T>(object? value, string member) => value is T t
        ? t
        : throw new JavaException($"java.lang.ClassCastException: {Name}.{member} does not give a {typeof(T).Name}");
}
