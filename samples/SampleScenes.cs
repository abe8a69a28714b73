using Orvane.Demos;

namespace Orvane.Samples;

/// <summary>The demonstration scenes, one per feature, in the order the scene list shows them.</summary>
public static class SampleScenes
{
    public static readonly IReadOnlyList<(string Name, Action Build)> All =
    [
        (AudioDemoScene.SceneName, AudioDemoScene.Build),
        (PoolDemoScenes.ObjectPoolScene, PoolDemoScenes.BuildObjectPool),
        (PoolDemoScenes.ParticlePoolScene, PoolDemoScenes.BuildParticlePool),
        (TweenDemoScenes.ExtensionsScene, TweenDemoScenes.BuildExtensions),
        (TweenDemoScenes.PresetsScene, TweenDemoScenes.BuildPresets),
        (WidgetDemoScenes.CountingTextScene, WidgetDemoScenes.BuildCountingText),
        (WidgetDemoScenes.SpriteBurstScene, WidgetDemoScenes.BuildSpriteBurst),
        (GeometryDemoScenes.BezierScene, GeometryDemoScenes.BuildBezier),
        (GeometryDemoScenes.SpawnerScene, GeometryDemoScenes.BuildSpawner),
        (Controls.JoysticksScene.SceneName, Controls.JoysticksScene.Build),
        (Reference.ReferenceGameScene.SceneName, Reference.ReferenceGameScene.Build),
        (TimelineSample.SceneName, TimelineSample.Build),
        (FormsSample.SceneName, FormsSample.Build),
        (FluidSample.SceneName, FluidSample.Build),
        (MetaballSample.SceneName, MetaballSample.Build),
        (Phone.PhoneServicesSample.SceneName, Phone.PhoneServicesSample.Build),
    ];
}
