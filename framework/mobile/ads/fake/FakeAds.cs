using System.Collections;
using Stage;

namespace Orvane.Kelvara.Ads.EditorFakeAds;

/// <summary>What the fake units share: loading their templates and timing their answers on the manager.</summary>
internal static class FakeAds
{
    public const float BannerLoadSeconds = 1f;
    public const float FullScreenLoadSeconds = 2f;

    public static ObjectTemplate Template(string name) =>
        Resources.Load<ObjectTemplate>(name) ?? throw new InvalidOperationException($"The fake advert template {name} is missing");

    public static Button ChildButton(SceneObject root, string child) =>
        root.Transform.Find(child)?.Owner.GetComponent<Button>() ?? throw new InvalidOperationException($"The fake advert {root.Name} has no button {child}");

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
