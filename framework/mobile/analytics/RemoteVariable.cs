namespace Orvane.Kelvara.Analytics;

/// <summary>A setting declared with its default in the analytics settings, which remote configuration may replace.</summary>
[Serializable]
public class RemoteVariable
{
    public string Key = string.Empty;
    public string DefaultValue = string.Empty;
    public RemoteVariableType VariableType;

    public string CurrentValue { get; private set; } = string.Empty;

    public void UpdateCurrentValue(string val) => CurrentValue = val;
}
