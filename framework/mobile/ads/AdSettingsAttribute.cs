namespace Orvane.Kelvara.Ads;

/// <summary>Marks a field of an ad platform as a setting, stored under the field's name in the ads settings.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AdSettingsAttribute(string displayName, string categoryName) : Attribute
{
    public string DisplayName { get; } = displayName;

    public string CategoryName { get; } = categoryName;
}
