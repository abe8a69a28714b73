using Orvane.Controls;
using Orvane.Kelvara.Ads.EditorFakeAds;
using Orvane.Kelvara.GDPR;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane;

/// <summary>
/// The object templates the framework itself provides among a world's resources, and the record's guard on the
/// world's preference store. The application calls <see cref="Register"/> once, right after it makes its world,
/// before anything is stored.
/// </summary>
public static class FrameworkResources
{
    public static void Register(World world)
    {
        Orvane.SaveSystem.Save.Guard(world.Preferences);
        world.Resources.Register(FlashEffect.ResourceName, () => FlashEffectTemplate.Create());
        world.Resources.Register(InputRecorderCanvas.PREFAB_RESOURCE_NAME, () => InputRecorderCanvasTemplate.Create());
        FakeAdTemplates.Register(world);
        ConsentTemplates.Register(world);
    }
}
