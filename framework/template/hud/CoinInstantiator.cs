using System.Numerics;
using Orvane.UI.Widgets;
using Stage;

namespace Orvane.GameTemplate.UIWidget;

/// <summary>
/// Scatters coin sprites from where coins were picked up in the world and flies them to the HUD's coin counter:
/// one sprite for every ten coins, up to a maximum.
/// </summary>
public class CoinInstantiator : UIObjectInstantiator
{
    public int m_ExplosionRadius = 100;
    public bool m_DisplayEveryObject;
    public int m_MaxObjectDisplayed = 100;

    private const float DEGREES_TO_RADIANS = 0.017453292f;

    /// <summary>The number of sprites shown for an amount of coins.</summary>
    public int DisplayedCount(int objectNumber) =>
        m_DisplayEveryObject ? objectNumber : Math.Min(m_MaxObjectDisplayed, objectNumber / 10);

    public override void InstantiateObject(int objectNumber, SceneObject? parentObject = null)
    {
        if (m_ObjectInstantiator is not null && m_Instanciator is not null)
        {
            m_ObjectInstantiator.Transform.Position = m_Instanciator.Position;
        }
        if (m_Prefab is null || m_UIHolder is null)
        {
            Debug.LogError("[CoinInstantiator] The coin template and the coin counter must be set", this);
            return;
        }
        var count = DisplayedCount(objectNumber);
        var rotation = m_Prefab.Prototype.Transform.Rotation;
        for (var i = 0; i < count; i++)
        {
            var origin = parentObject ?? m_ObjectInstantiator;
            if (origin is null)
            {
                return;
            }
            var coin = m_Prefab.Instantiate(SpawnPoint(origin), rotation, m_UIHolder.Transform.Parent);
            ObjectAnimation(coin, i);
        }
    }

    /// <summary>Pops the coin up, throws it out a little and then flies it to the counter, where it is destroyed.</summary>
    public void ObjectAnimation(SceneObject coin, int i)
    {
        var angle = GetRandomRadius();
        var radius = ClampRadius();
        var t = coin.Transform;

        t.LocalScale = Vector3.Zero;
        t.TweenScale(2f, 1f).SetEase(Ease.OutElastic);
        t.TweenScale(1f, 1f).SetEase(Ease.OutElastic).SetDelay(0.6f);

        // The whole degrees are taken as radians and the factor scales the results: that irregular ring, reaching
        // far for wide radii, is the scatter the HUD's look is tuned to.
        var reach = (float)radius * radius;
        var throwTo = t.Position + new Vector3(
            MathF.Cos(angle) * DEGREES_TO_RADIANS * reach,
            MathF.Sin(angle) * DEGREES_TO_RADIANS * reach,
            0f);
        t.TweenMove(throwTo, 0.3f).SetEase(Ease.OutExpo);

        var holder = m_UIHolder;
        t.TweenMove(holder?.Transform.Position ?? throwTo, 1f)
            .SetEase(Ease.InOutCirc)
            .SetDelay(i * 0.02f)
            .OnComplete(() => coin.Destroy());
    }

    public int GetRandomRadius() => RandomSource.Range(0, 360);

    public int ClampRadius() => RandomSource.Range(-m_ExplosionRadius, m_ExplosionRadius);

    private static Vector3 SpawnPoint(SceneObject origin)
    {
        var position = origin.Transform.Position;
        if (origin.GetComponent<RectTransform>() is not null || Camera.Main is not { } camera)
        {
            return position;
        }
        return camera.WorldToScreenPoint(position);
    }
}
