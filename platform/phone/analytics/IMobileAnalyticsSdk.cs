namespace Stage.Phone;

/// <summary>The mobile analytics SDK: named events with typed parameters (text, 64-bit integer or double).</summary>
public interface IMobileAnalyticsSdk
{
    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetAnalyticsCollectionEnabled(bool enabled);
}

/// <summary>One typed parameter of a mobile analytics event.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, long value) => (Name, Value) = (name, value);

    public AnalyticsParameter(string name, double value) => (Name, Value) = (name, value);

    public string Name { get; }

    /// <summary>A text, a long or a double.</summary>
    public object Value { get; }
}
