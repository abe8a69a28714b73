namespace Stage.Phone;

/// <summary>The mobile analytics SDK on this machine: events go to the services file while collection is on.</summary>
public sealed class LocalMobileAnalyticsSdk(ServicesLog log) : IMobileAnalyticsSdk
{
    public const string Service = "mobile-analytics";

    private bool _collecting = true;

    public void LogEvent(string name) => LogEvent(name, []);

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!_collecting)
        {
            return;
        }
        var map = new Dictionary<string, object?>(parameters.Count);
        foreach (var p in parameters)
        {
            map[p.Name] = p.Value;
        }
        log.Write(Service, name, ("parameters", map));
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        _collecting = enabled;
        log.Write(Service, "collection", ("enabled", enabled));
    }
}
