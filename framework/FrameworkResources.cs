using Orvane.Controls;
using Orvane.Kelvara.Ads.EditorFakeAds;
using Orvane.Kelvara.GDPR;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane;

/// <summary>
/// The object templates the framework itself provides among a world's resources. The application calls
/// <see cref="Register"/> once, right after it makes its world.
/// </summary>
public static class FrameworkResources
{
    public static void Register(World world)
    {
        world.Resources.Register(FlashEffect.ResourceName, () => FlashEffectTemplate.Create());
        world.Resources.Register(InputRecorderCanvas.PREFAB_RESOURCE_NAME, () => InputRecorderCanvasTemplate.Create());
        FakeAdTemplates.Register(world);
        ConsentTemplates.Register(world);
    }
}
