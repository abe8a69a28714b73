using System.Collections;
using System.Numerics;
using Orvane.Audio;
using Stage;

namespace brightfen.VLX.Content;

/// <summary>
/// The goods going over the checkout's belt while the cashier scans: once the cart stands at the belt, its items
/// are lifted onto the belt one after another, ride to the scanner window, where each flashes the beam with a beep,
/// and drop into the bag past it. A full cart goes over in small batches, one beep each, so that the beeps stay apart.
/// </summary>
public sealed class BeltScan : Component
{
    public CashRegisterBehaviour? m_Register;
    public SceneObject? m_Beam;

    /// <summary>Where on the belt an item is put down, where the scanner reads it, and the bag it ends in; in the checkout's space.</summary>
    public Vector3 m_BeltStart;
    public Vector3 m_Scanner;
    public Vector3 m_Bag;

    /// <summary>How long the cart takes to reach the belt after the scan starts.</summary>
    public float m_StartDelay = 0.8f;
    public float m_LiftSeconds = 0.25f;
    public float m_RideSeconds = 0.4f;
    public float m_BagSeconds = 0.25f;
    public float m_FlashSeconds = 0.12f;

    /// <summary>The closest two beeps may come; closer items go over together, three abreast and row behind row.</summary>
    public float m_MinBeepGap = 0.16f;
    public float m_Abreast = 0.26f;
    public float m_RowBehind = 0.3f;

    private int _beeps;

    protected override void OnCreated() => CashRegisterBehaviour.OnStartScan += Begin;

    protected override void OnDestroyed() => CashRegisterBehaviour.OnStartScan -= Begin;

    private void Begin()
    {
        if (Owner.ActiveInHierarchy)
        {
            StartRoutine(Scan());
        }
    }

    private IEnumerator Scan()
    {
        yield return Wait.Seconds(m_StartDelay);
        var goods = Goods();
        if (goods.Count == 0)
        {
            yield break;
        }
        // The belt's run has to end with the scan: the last group must reach the scanner before the cashier stops.
        var window = MathF.Max(0.2f, (m_Register?.m_ScanDuration ?? 2f) - m_StartDelay - m_LiftSeconds - m_RideSeconds);
        var groups = Math.Max(1, Math.Min(goods.Count, (int)MathF.Floor(window / m_MinBeepGap) + 1));
        var perGroup = (int)MathF.Ceiling(goods.Count / (float)groups);
        groups = (int)MathF.Ceiling(goods.Count / (float)perGroup);
        var gap = groups > 1 ? window / (groups - 1) : 0f;
        for (var g = 0; g < groups; g++)
        {
            var count = Math.Min(perGroup, goods.Count - (g * perGroup));
            for (var i = 0; i < count; i++)
            {
                var across = count == 1 ? 0f : ((i % 3) - 1) * m_Abreast;
                StartRoutine(Ride(goods[(g * perGroup) + i], new Vector3(across, 0f, -(i / 3) * m_RowBehind), lead: i == 0));
            }
            if (g < groups - 1)
            {
                yield return Wait.Seconds(gap);
            }
        }
    }

    // One item: lifted from the cart onto the belt, carried to the scanner, read, and dropped into the bag.
    private IEnumerator Ride(Transform item, Vector3 across, bool lead)
    {
        Tween.Kill(item);
        item.SetParent(Transform, true);
        item.TweenLocalJump(m_BeltStart + across, 0.6f, 1, m_LiftSeconds).SetEase(Ease.Linear);
        item.TweenLocalRotate(Quaternion.Identity, m_LiftSeconds);
        yield return Wait.Seconds(m_LiftSeconds);
        item.TweenLocalMove(m_Scanner + across, m_RideSeconds).SetEase(Ease.Linear);
        yield return Wait.Seconds(m_RideSeconds);
        if (lead)
        {
            Beep();
        }
        item.TweenLocalMove(m_Bag + across, m_BagSeconds).SetEase(Ease.InQuad);
        item.TweenScale(0f, m_BagSeconds).SetEase(Ease.InQuad);
        yield return Wait.Seconds(m_BagSeconds);
        item.Owner.SetActive(false);
    }

    private void Beep()
    {
        _beeps++;
        AudioManager.Play(AudioEvents.Scan);
        if (m_Beam is { } beam)
        {
            beam.SetActive(true);
            StartRoutine(Unflash(beam));
        }
    }

    private IEnumerator Unflash(SceneObject beam)
    {
        var beep = _beeps;
        yield return Wait.Seconds(m_FlashSeconds);
        // A later beep keeps the beam on for its own flash.
        if (beep == _beeps)
        {
            beam.SetActive(false);
        }
    }

    // The items in the cart, from the top of the pile down, each by the object that carries its model.
    private List<Transform> Goods()
    {
        var goods = new List<Transform>();
        var cart = ShoppingCartBehaviour.Instance;
        var cartRoot = Owner.World.FindFirst<PlayerController>()?.m_ShoppingCartRoot;
        foreach (var item in cart?.ObjectPile ?? [])
        {
            if (!item.IsAlive())
            {
                continue;
            }
            var root = item.Transform;
            while (root.Parent is { } parent && parent.Parent is { } above && above != cartRoot)
            {
                root = parent;
            }
            goods.Add(root);
        }
        return goods;
    }
}
