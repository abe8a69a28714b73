namespace Orvane.Samples;

/// <summary>The demonstration scenes, one per feature, in the order the scene list shows them.</summary>
public static class SampleScenes
{
    public static readonly IReadOnlyList<(string Name, Action Build)> All =
    [
        (Phone.PhoneServicesSample.SceneName, Phone.PhoneServicesSample.Build),
    ];
}
