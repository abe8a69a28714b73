namespace Stage;

/// <summary>
/// A reference from an asset to a scene object, held as a name that the playing director resolves; the default
/// value stands in when the table has no entry of that name.
/// </summary>
public struct ExposedReference<T> where T : class
{
    public ExposedReference(string exposedName, T? defaultValue = null)
    {
        ExposedName = exposedName;
        DefaultValue = defaultValue;
    }

    public string ExposedName { get; set; }

    public T? DefaultValue { get; set; }

    /// <summary>The object named in the table when it is there and a T, else the default value.</summary>
    public readonly T? Resolve(IExposedPropertyTable? table)
    {
        if (table is not null && !string.IsNullOrEmpty(ExposedName))
        {
            var value = table.GetReferenceValue(ExposedName, out var valid);
            if (valid)
            {
                return As(value);
            }
        }
        return DefaultValue;
    }

    private static T? As(object? value) => value switch
    {
        T match => match,
        SceneObject obj when typeof(Component).IsAssignableFrom(typeof(T)) => obj.GetComponent<T>(),
        Component c when typeof(T) == typeof(SceneObject) => c.Owner as T,
        Component c when typeof(Component).IsAssignableFrom(typeof(T)) => c.Owner.GetComponent<T>(),
        _ => null,
    };

    public override readonly string ToString() => ExposedName ?? string.Empty;
}
