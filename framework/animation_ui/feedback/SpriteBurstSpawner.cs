/*
 * Splits a value over a number of pooled sprites and runs one Fly routine for each. Fly first
 * bursts the sprite to a random point near the start, then carries it to the destination on a path
 * bent to one side. On arrival it returns the sprite to the pool, raises
 * OnSpriteReachedDestination with the share and lowers m_RemainingSprites, which the routines have
 * in common; the one that brings it to zero raises OnAllSpritesReachedDestination.
 */
using System.Collections;
using System.Numerics;
using Orvane.Animation;
using Orvane.Programming.Pooling;
using Stage;

namespace Orvane.UI.Widgets;

/// <summary>
/// Bursts pooled sprites out of a point and flies each to a destination along a curved path, splitting a value
/// over them and reporting each arrival with its share, and the last arrival of a burst.
/// </summary>
public class SpriteBurstSpawner : Component
{
    /// <summary>Rises from 0 to 1 at the middle and falls back to 0, faster at the end than at the start.</summary>
    public static readonly Curve SPREAD_CURVE = new(
        Weighted(0f, 0f, 2.34f, 2.34f, 0f, 0.23f),
        Weighted(0.5f, 1f, 0f, 0f, 0.33f, 0.33f),
        Weighted(1f, 0f, -3.82f, -3.82f, 0.11f, 0f));

    public ObjectTemplate? m_PooledObject;
    public int m_InitialCount = 50;
    public Transform? m_DestinationTransform;
    public int m_BurstSoundEvent;
    public int m_ReachSoundEvent;
    public float m_ScaleMin = 1f;
    public float m_ScaleMax = 1.4f;
    public float m_Spread = 0.5f;
    public float m_BurstDelay;
    public float m_BurstDurationMin = 0.2f;
    public float m_BurstDurationMax = 0.2f;
    public float m_BurstRadiusMin = 50f;
    public float m_BurstRadiusMax = 100f;
    public Curve m_BurstProgressCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve m_BurstScaleCurve = Curve.Constant(0f, 1f, 1f);
    public float m_TravelDurationMin = 1f;
    public float m_TravelDurationMax = 1.2f;
    public Curve m_TravelProgressCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve m_TravelScaleCurve = Curve.Constant(0f, 1f, 1f);

    private ObjectPool? m_ObjectPool;
    private int m_RemainingSprites;

    public event Action<double>? OnSpriteReachedDestination;

    public event Action? OnAllSpritesReachedDestination;

    /// <summary>Bursts <paramref name="amount"/> sprites sharing <paramref name="value"/>; the shares add up to it exactly.</summary>
    public void Spawn(int amount, double value, Vector3? position = null)
    {
        if (m_BurstSoundEvent > 0)
        {
            WidgetAudio.Play(m_BurstSoundEvent);
        }
        m_RemainingSprites = amount;
        var per = value / amount;
        var sum = 0.0;
        for (var i = 0; i < amount; i++)
        {
            // Shares are differences of rounded-down running totals, and the last total is the
            // value itself, so it takes up whatever rounding left. 10 over 3 sprites has totals 3,
            // 6 and 10, hence shares 3, 3 and 4; 2 over 5 sprites gives 0, 0, 1, 0 and 1, so a
            // share can be zero.
            var total = i < amount - 1 ? Math.Floor(per * (i + 1)) : value;
            var share = total - sum;
            sum += share;
            SpawnSprite(position ?? Transform.Position, share);
        }
    }

    public void SpawnSprite(Vector3 position, double value)
    {
        var sprite = Pool().PoolTake();
        StartRoutine(Fly(sprite, position, value));
    }

    protected override void OnCreated() => Pool();

    private ObjectPool Pool()
    {
        if (m_ObjectPool is null)
        {
            m_ObjectPool = AddComponent<ObjectPool>();
            if (m_PooledObject is not null)
            {
                m_ObjectPool.SetPoolData(m_PooledObject, m_InitialCount);
            }
        }
        return m_ObjectPool;
    }

    private IEnumerator Fly(SceneObject sprite, Vector3 start, double share)
    {
        var radius = RandomSource.Range(m_BurstRadiusMin, m_BurstRadiusMax);
        var burstDuration = RandomSource.Range(m_BurstDurationMin, m_BurstDurationMax);
        var travelDuration = RandomSource.Range(m_TravelDurationMin, m_TravelDurationMax);
        var scale = RandomSource.Range(m_ScaleMin, m_ScaleMax);
        var offset = RandomSource.InsideUnitCircle * radius;

        // Without a destination the sprite flies back to its start; the direction is then zero,
        // and so is the sideways bend.
        var destination = m_DestinationTransform?.Position ?? start;
        var dir = Normalized(destination - start);
        // The direction turned a quarter in the XY plane: (1, 0) becomes (0, 1).
        var perp = new Vector3(-dir.Y, dir.X, dir.Z);
        var flat = offset.LengthSquared() > 0f ? Vector2.Normalize(offset) : Vector2.Zero;
        // Projects the burst direction onto the perpendicular, so a sprite bends towards the side
        // it burst to. For a flat path, radius 80 and m_Spread 0.5 give 40 for a burst straight to
        // that side, -40 for the opposite one and 0 along the path.
        var spread = radius * m_Spread * ((flat.X * perp.X) + (flat.Y * perp.Y));

        var t = sprite.Transform;
        var burstPoint = new Vector2(start.X + offset.X, start.Y + offset.Y);
        t.Position = start;
        if (m_BurstDelay > 0f)
        {
            // Hidden while it waits its random time, so sprites of one burst set off one after
            // another. The routine belongs to the spawner, so switching the sprite off does not
            // end it.
            sprite.SetActive(false);
            yield return Wait.Seconds(RandomSource.Range(0f, m_BurstDelay));
            sprite.SetActive(true);
        }

        var clock = 0f;
        while (clock < burstDuration)
        {
            var u = clock / burstDuration;
            t.LocalScale = new Vector3(scale * m_BurstScaleCurve.Evaluate(u));
            var p = Math.Clamp(m_BurstProgressCurve.Evaluate(u), 0f, 1f);
            // Z shrinks towards 0 along with the burst, because the travel phase holds it at 0.
            t.Position = new Vector3(start.X + ((burstPoint.X - start.X) * p), start.Y + ((burstPoint.Y - start.Y) * p), start.Z * (1f - p));
            clock += Time.DeltaTime;
            yield return null;
        }

        // Travel begins where the burst really stopped, which can be short of burstPoint as the
        // loop ends before u = 1; starting from burstPoint would show a jump.
        start = t.Position;
        clock = 0f;
        while (clock < travelDuration)
        {
            var u = clock / travelDuration;
            // Read on each frame so that a moving target is followed; the direction of the bend
            // stays as it was at the start.
            destination = m_DestinationTransform?.Position ?? destination;
            var p = Math.Clamp(m_TravelProgressCurve.Evaluate(u), 0f, 1f);
            // The curve is 0 at both ends and 1 halfway, so the bend shifts the middle of the path
            // but neither its start nor its end.
            var bend = spread * SPREAD_CURVE.Evaluate(u);
            t.Position = new Vector3(
                start.X + ((destination.X - start.X) * p) + (perp.X * bend),
                start.Y + ((destination.Y - start.Y) * p) + (perp.Y * bend),
                0f);
            t.LocalScale = new Vector3(scale * m_TravelScaleCurve.Evaluate(u));
            clock += Time.DeltaTime;
            yield return null;
        }

        // Returned before the events are raised, so a handler that spawns again finds this sprite
        // back in the pool.
        Pool().PoolReturn(sprite);
        if (m_ReachSoundEvent >= 0)
        {
            WidgetAudio.Play(m_ReachSoundEvent);
        }
        OnSpriteReachedDestination?.Invoke(share);
        m_RemainingSprites--;
        if (m_RemainingSprites == 0)
        {
            OnAllSpritesReachedDestination?.Invoke();
        }
    }

    private static Vector3 Normalized(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;

    private static Keyframe Weighted(float time, float value, float inTangent, float outTangent, float inWeight, float outWeight) =>
        new(time, value, inTangent, outTangent) { InWeight = inWeight, OutWeight = outWeight, Weights = KeyWeights.Both };
}
