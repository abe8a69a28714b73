/*
 * Takes items into the cart, both those the trigger touches and those a Seller throws.
 * OnTriggerEnter filters the contacts and passes a tagged item to PullObjectInKart, which Seller
 * calls directly; that method changes the meter, animates the item, adds it to the cart's load and
 * tells the FloorMark it stood on. CanVibrate and Cooldown space out the haptics.
 */
using System.Collections;
using System.Numerics;
using Orvane.Vibration;
using Stage;

namespace brightfen.VLX;

/// <summary>The cart's trigger: items it touches jump into the cart and move the state meter.</summary>
public partial class ObjectVacuum : Component, ITriggerHandler
{
    public SceneObject? m_Dovetrap;
    public float m_VibrationAgainDelay = 0.1f;
    public bool m_CanVibrate = true;

    public void OnTriggerEnter(Collider other)
    {
        if (m_Dovetrap is not null && other.Transform.Parent == m_Dovetrap.Transform)
        {
            return;
        }
        if (GameManager.Instance is not { } game || !game.GetCanPlay() || !other.Owner.CompareTag(HealthObject.TAG))
        {
            return;
        }
        var item = other.GetComponent<HealthObject>();
        if (item is null)
        {
            Debug.LogError("An item tagged " + HealthObject.TAG + " carries no HealthObject", other);
            return;
        }
        PullObjectInKart(item, other.Transform, 1f, 0.3f);
    }

    public void PullObjectInKart(HealthObject healthObject, Transform objectToPull, float jumpPower, float duration)
    {
        healthObject.Recover();
        var equipment = EquipmentManager.Instance;
        if (equipment is not null)
        {
            equipment.LevelAmount += healthObject.m_HealthLevel;
        }
        if (CanVibrate())
        {
            VibrationManager.Vibration(healthObject.IsBonus ? HapticTypes.SoftImpact : HapticTypes.RigidImpact);
        }
        var cart = ShoppingCartBehaviour.Instance;
        var root = objectToPull.Parent ?? objectToPull;
        // Looked up before SetParent below, since afterwards the root's parent is the cart and the
        // mark could not be found.
        var stand = root.Parent?.Owner.GetComponent<FloorMark>();
        if (m_Dovetrap is not null)
        {
            root.SetParent(m_Dovetrap.Transform, true);
        }
        // Uses the height before AddItem raises it: with a step of 0.02 the first item lands at 0
        // and the second at 0.02.
        var landing = new Vector3(RandomSource.Range(-0.3f, 0.3f), cart?.CurrentOffset ?? 0f, RandomSource.Range(0f, 0.8f));
        root.TweenLocalJump(landing, jumpPower, 1, duration);
        var turn = new Vector3(RandomSource.Range(-360f, 360f), RandomSource.Range(-360f, 360f), RandomSource.Range(-360f, 360f));
        root.TweenLocalRotate(turn, duration);
        root.TweenScale(0.6f, duration);
        var collider = objectToPull.GetComponent<Collider>();
        if (collider is not null)
        {
            collider.Enabled = false;
        }
        // FloorMark looks for tagged items still under it, so the tag has to go before ItemTaken;
        // without it OnTriggerEnter also ignores this item.
        objectToPull.Owner.Tag = Tags.Untagged;
        cart?.AddItem(healthObject);
        // Reads the meter changed above, and can end the level if that is now 0.
        equipment?.ChangeEquipment(false);
        stand?.ItemTaken();
    }

    /// <summary>At most one item haptic per cooldown.</summary>
    public bool CanVibrate()
    {
        if (!m_CanVibrate)
        {
            return false;
        }
        // Answering true starts the cooldown, so a call made only to ask would swallow the next
        // item's haptic.
        StartRoutine(Cooldown());
        return true;
    }

    private IEnumerator Cooldown()
    {
        m_CanVibrate = false;
        yield return Wait.Seconds(m_VibrationAgainDelay);
        m_CanVibrate = true;
    }
}
