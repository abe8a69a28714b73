using System.Numerics;
using Stage;

namespace AisleRoyale.App.Previews;

/// <summary>The previews' daylight: the game's high sun from behind the left shoulder, and fog over the far end.</summary>
internal static class PreviewLight
{
    public static void Daylight(float fogStart, float fogEnd, float sunPitch = 55f)
    {
        var env = World.Current.Drawing.Environment;
        env.Fog = true;
        env.FogStart = fogStart;
        env.FogEnd = fogEnd;
        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(sunPitch, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 1.05f;
    }
}
