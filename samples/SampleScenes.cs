namespace Orvane.Samples;

/// <summary>The demonstration scenes, one per feature, in the order the scene list shows them.</summary>
public static class SampleScenes
{
    public static readonly IReadOnlyList<(string Name, Action Build)> All =
    [
        (Controls.JoysticksScene.SceneName, Controls.JoysticksScene.Build),
        (Reference.ReferenceGameScene.SceneName, Reference.ReferenceGameScene.Build),
        (TimelineSample.SceneName, TimelineSample.Build),
        (FormsSample.SceneName, FormsSample.Build),
        (FluidSample.SceneName, FluidSample.Build),
        (MetaballSample.SceneName, MetaballSample.Build),
    ];
}
