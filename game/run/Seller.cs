/*
 * Holds the player at a stall for one timed burst of items. OnTriggerEnter knows the player by its
 * MoveLeftRight, and _SpawnObjects then stops it, calls HideItem and Selling for each throw and
 * lets it go again. Selling creates an item and hands it to the player's ObjectVacuum, which does
 * the rest of the pickup. A subclass that overrides GetItemsAnimation and GetRandomHealthObject
 * must draw both from the same set, or the items thrown would not match their value and timing.
 */
using System.Collections;
using System.Numerics;
using Stage;

namespace brightfen.VLX;

/// <summary>A seller stall: it stops the player once and throws a burst of items into the cart while its display empties.</summary>
public class Seller : Component, ITriggerHandler
{
    public ItemsAnimation m_ItemsAnimation = new();
    public Transform? m_SpawnPoint;
    public bool m_IsTrigger;
    public MoveLeftRight? m_MoveLeftRight;
    public ObjectVacuum? m_ObjectVacuum;
    public float m_HideItemStep;
    public float m_HideItemValue;

    public void OnTriggerEnter(Collider other)
    {
        if (m_IsTrigger)
        {
            return;
        }
        var movement = other.GetComponent<MoveLeftRight>();
        if (movement is null)
        {
            return;
        }
        // Set only once the player is recognised, so that another collider does not use up the
        // stall's single sale.
        m_IsTrigger = true;
        m_MoveLeftRight = movement;
        m_ObjectVacuum = other.GetComponentInChildren<ObjectVacuum>();
        StartRoutine(_SpawnObjects(GetItemsAnimation()));
    }

    public virtual ItemsAnimation GetItemsAnimation() => m_ItemsAnimation;

    public virtual ObjectTemplate? GetRandomHealthObject() => Pick(m_ItemsAnimation);

    public void StartSelling() => m_MoveLeftRight?.SetMoving(false);

    public void StopSelling() => m_MoveLeftRight?.SetMoving(true);

    /// <summary>One throw: a random item of the stall jumps into the cart carrying its share of the burst's value.</summary>
    public void Selling(ItemsAnimation animation)
    {
        if (GameManager.Instance is not { } game || !game.GetCanPlay())
        {
            return;
        }
        var template = GetRandomHealthObject();
        if (template is null || m_SpawnPoint is null)
        {
            return;
        }
        var obj = template.Instantiate(m_SpawnPoint.Position, Quaternion.Identity, m_SpawnPoint);
        var item = obj.GetComponentInChildren<HealthObject>();
        if (item is null)
        {
            Debug.LogError("A seller's item carries no HealthObject", obj);
            return;
        }
        // Replaces the item's own value before the pull, which adds it to the meter: 10 spread
        // over 10 items gives 1 each.
        item.m_HealthLevel = animation.HealthLevel / animation.ItemCount;
        m_ObjectVacuum?.PullObjectInKart(item, item.Transform, 3f, 1f);
    }

    /// <summary>Empties the display in step with the throws.</summary>
    public void HideItem(ItemsAnimation animation)
    {
        // The whole part of the running value is the last index to hide. With 5 display items and
        // 10 throws the step is 0.5, so the index goes 0, 0, 1, 1 and reaches 4 on the ninth
        // throw.
        var k = (int)m_HideItemValue;
        if (animation.ItemsToHide.Length == 0 || k > animation.ItemsToHide.Length - 1)
        {
            return;
        }
        for (var i = 0; i <= k; i++)
        {
            animation.ItemsToHide[i].SetActive(false);
        }
        m_HideItemValue += m_HideItemStep;
    }

    protected static ObjectTemplate? Pick(ItemsAnimation animation) =>
        animation.Objects.Length == 0 ? null : animation.Objects[RandomSource.Range(0, animation.Objects.Length)];

    /// <summary>
    /// With the default timing the player stands for 0.5 + 10 * 0.1 + 0.5 = 2 seconds.
    /// </summary>
    private IEnumerator _SpawnObjects(ItemsAnimation animation)
    {
        StartSelling();
        yield return Wait.Seconds(animation.StartDelay);
        // The cast keeps the fraction: integer division would give 0 for 5 items over 10 throws,
        // and only the first would vanish.
        m_HideItemStep = (float)animation.ItemsToHide.Length / animation.ItemCount;
        var delay = animation.AnimationDuration / animation.ItemCount;
        for (var i = 0; i < animation.ItemCount; i++)
        {
            HideItem(animation);
            Selling(animation);
            yield return Wait.Seconds(delay);
        }
        yield return Wait.Seconds(animation.StopDelay);
        // Allows movement even if the game has ended meanwhile; MoveLeftRight still asks
        // GetCanPlay before it moves.
        StopSelling();
    }

    /// <summary>A stall's throw: the items it may throw, its display, the burst's value and its timing.</summary>
    public class ItemsAnimation
    {
        public ObjectTemplate[] Objects = [];
        public SceneObject[] ItemsToHide = [];
        public float HealthLevel = 10f;
        public int ItemCount = 10;
        public float StartDelay = 0.5f;
        public float AnimationDuration = 1f;
        public float StopDelay = 0.5f;
    }
}
