namespace Orvane.SaveSystem;

/// <summary>The progress record; the newest one constructed is the current record.</summary>
[Serializable]
public class BaseData
{
    protected static BaseData? _Instance;

    public string version = "0.0.0";
    public int coins;
    public bool firstConnection;
    public bool vibrations = true;
    public bool sounds = true;

    public BaseData()
    {
        _Instance = this;
    }

    public static BaseData Instance
    {
        get => _Instance ?? throw new InvalidOperationException("No class inherit from BaseData");
        set => _Instance = value;
    }

    /// <summary>The current record as T, or null when there is none.</summary>
    public static T? GetInstance<T>() where T : BaseData => _Instance is null ? null : (T)_Instance;
}
