using System.Collections;
using Stage;

namespace Orvane.Kelvara.Ads.EditorFakeAds;

/// <summary>What the fake units share: loading their templates and timing their answers on the manager.</summary>
internal static class FakeAds
{
    public const float BannerLoadSeconds = 1f;
    public const float FullScreenLoadSeconds = 2f;

    /// <summary>How long the rewarded placeholder's stand-in video runs.</summary>
    public const float RewardedVideoSeconds = 3f;

    public static ObjectTemplate Template(string name) =>
        Resources.Load<ObjectTemplate>(name) ?? throw new InvalidOperationException($"The fake advert template {name} is missing");

    public static Button ChildButton(SceneObject root, string child) =>
        root.Transform.Find(child)?.Owner.GetComponent<Button>() ?? throw new InvalidOperationException($"The fake advert {root.Name} has no button {child}");

    /// <summary>Answers a full-screen load after its delay: loaded while the settings offer that kind of advert, else no fill.</summary>
    public static void LoadFullScreen(AdManager manager, Func<AdManager, bool> offered, Action loaded, Action failed) =>
        manager.StartRoutine(Later(FullScreenLoadSeconds, () =>
        {
            if (offered(manager))
            {
                loaded();
            }
            else
            {
                failed();
            }
        }));

    /// <summary>Puts up a full-screen placeholder, kept across scene loads, whose root button reports a click.</summary>
    public static SceneObject ShowFullScreen(string templateName, string kind, Action clicked)
    {
        var advert = Template(templateName).Instantiate();
        advert.World.KeepAcrossLoads(advert);
        (advert.GetComponent<Button>() ?? throw new InvalidOperationException($"The fake {kind} {templateName} has no button on its root")).OnClick.AddListener(clicked);
        return advert;
    }

    /// <summary>
    /// Takes the placeholder down and forgets it; false when it was already gone, as for a second press in the
    /// frame that closed it, so that one advert never closes twice.
    /// </summary>
    public static bool TakeDown(ref SceneObject? advert)
    {
        if (advert is not { } shown)
        {
            return false;
        }
        advert = null;
        shown.Destroy();
        return true;
    }

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds on the manager, or at once for 0.</summary>
    public static void AddDelay(AdManager manager, float delay, Action callback)
    {
        if (delay > 0f)
        {
            manager.StartRoutine(Later(delay, callback));
        }
        else
        {
            callback();
        }
    }

    public static IEnumerator Later(float seconds, Action callback)
    {
        yield return Wait.Seconds(seconds);
        callback();
    }
}
