using Stage;

namespace brightfen.VLX;

/// <summary>
/// The mark on the floor under a track item or a wall of them. It shrinks away once the last item that stood on it
/// has been taken, so that a taken item's mark goes with it instead of staying behind as a missed pickup.
/// </summary>
public sealed class FloorMark : Component
{
    public float m_ShrinkDuration = 0.25f;

    /// <summary>What is drawn as the mark: the object itself, or one of its children.</summary>
    public Transform? m_Mark;

    /// <summary>An item that stood on the mark has left it; the mark goes when none is left.</summary>
    public void ItemTaken()
    {
        if (m_Mark is not { } mark || !mark.Owner.ActiveSelf || StillHolds())
        {
            return;
        }
        mark.TweenScale(0f, m_ShrinkDuration).SetEase(Ease.InBack).OnComplete(() => mark.Owner.SetActive(false));
    }

    private bool StillHolds()
    {
        foreach (var item in Owner.GetComponentsInChildren<HealthObject>())
        {
            if (item.Owner.CompareTag(HealthObject.TAG))
            {
                return true;
            }
        }
        return false;
    }
}
