/*
 * Holds the table that ties each demonstration scene's name to the method that builds it. Names
 * and builders come from the scene classes themselves, so a scene renamed there needs no change
 * here. A class with several scenes supplies a separate name and builder for each, and its entries
 * need not stand together.
 */
using Orvane.Demos;

namespace Orvane.Samples;

/// <summary>The demonstration scenes, one per feature, in the order the scene list shows them.</summary>
public static class SampleScenes
{
    /// <summary>
    /// Listing a method here only stores a delegate; no scene is built until its Build is invoked.
    /// The position in the list is the order shown, so a new scene goes where it should appear.
    /// Pair each name with the builder of the same scene, since the compiler accepts any string
    /// beside any parameterless method.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Action Build)> All =
    [
        (AudioDemoScene.SceneName, AudioDemoScene.Build),
        (PoolDemoScenes.ObjectPoolScene, PoolDemoScenes.BuildObjectPool),
        (PoolDemoScenes.ParticlePoolScene, PoolDemoScenes.BuildParticlePool),
        (TweenDemoScenes.ExtensionsScene, TweenDemoScenes.BuildExtensions),
        (TweenDemoScenes.PresetsScene, TweenDemoScenes.BuildPresets),
        (TweenLibScene.SceneName, TweenLibScene.Build),
        (WidgetDemoScenes.CountingTextScene, WidgetDemoScenes.BuildCountingText),
        (WidgetDemoScenes.SpriteBurstScene, WidgetDemoScenes.BuildSpriteBurst),
        (HapticsDemoScene.SceneName, HapticsDemoScene.Build),
        (GeometryDemoScenes.BezierScene, GeometryDemoScenes.BuildBezier),
        (GeometryDemoScenes.SpawnerScene, GeometryDemoScenes.BuildSpawner),
        (MarchingDemoScenes.SquaresScene, MarchingDemoScenes.BuildSquares),
        (MarchingDemoScenes.CubesScene, MarchingDemoScenes.BuildCubes),
        (Controls.JoysticksScene.SceneName, Controls.JoysticksScene.Build),
        (ControlDemoScenes.ControlLibScene, ControlDemoScenes.BuildControlLib),
        (TouchDemoScenes.GraffitiScene, TouchDemoScenes.BuildGraffiti),
        (TouchDemoScenes.InputRecorderScene, TouchDemoScenes.BuildInputRecorder),
        (ControlDemoScenes.LevelProgressionScene, ControlDemoScenes.BuildLevelProgression),
        (TouchDemoScenes.TutorialScene, TouchDemoScenes.BuildTutorial),
        (Reference.ReferenceGameScene.SceneName, Reference.ReferenceGameScene.Build),
        (TimelineSample.SceneName, TimelineSample.Build),
        (FormsSample.SceneName, FormsSample.Build),
        (FormulaSample.SceneName, FormulaSample.Build),
        (FluidSample.SceneName, FluidSample.Build),
        (MetaballSample.SceneName, MetaballSample.Build),
        (Phone.PhoneServicesSample.SceneName, Phone.PhoneServicesSample.Build),
    ];
}
