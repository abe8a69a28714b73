namespace Stage;

/// <summary>A table of scene objects by name, through which assets that cannot hold scene objects reach them.</summary>
public interface IExposedPropertyTable
{
    object? GetReferenceValue(string name, out bool valid);

    void SetReferenceValue(string name, object? value);
}
