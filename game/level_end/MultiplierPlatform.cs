using Stage;

namespace brightfen.VLX;

/// <summary>The row of multiplier targets at the end of the receipt's run, lowest first; the state meter picks one.</summary>
public class MultiplierPlatform : Component
{
    public const float LEVEL_AMOUNT_MIN = 40f;
    public const float LEVEL_AMOUNT_MAX = 100f;
    public const float LEVEL_AMOUNT_OFFSET = 10f;

    public Transform? m_MultiplierParent;
    public MultiplierPart? m_LastMultiplierPart;
    public ObjectiveController? m_ObjectiveController;
    public Material[] m_Materials = [];
    public float m_MultiplierStartValue = 1f;
    public float m_MultiplierOffsetValue = 0.5f;
    public MultiplierPart? m_MultiplierPartReached;

    /// <summary>How long a target that unlocks nothing is seen lit before the win's screen comes.</summary>
    public float m_ScreenDelay;

    /// <summary>The target for a meter among <paramref name="count"/> targets: the meter from 40 to 90 spread over them.</summary>
    public static int PickIndex(float levelAmount, int count)
    {
        var top = LEVEL_AMOUNT_MAX - LEVEL_AMOUNT_OFFSET;
        var meter = Math.Clamp(levelAmount, LEVEL_AMOUNT_MIN, top);
        return (int)meter.Remap(LEVEL_AMOUNT_MIN, top, 0f, count - 1);
    }

    /// <summary>The money once multiplied by a target worth <paramref name="value"/>.</summary>
    public static int Multiply(int money, float value) => (int)(value * money);

    protected override void OnCreated()
    {
        foreach (var part in Parts())
        {
            part.Initialization(this);
        }
    }

    /// <summary>Picks the target for the meter and multiplies the level's money by it.</summary>
    public MultiplierPart? GetMultiplierPart(float levelAmount)
    {
        var parts = Parts();
        if (parts.Count == 0)
        {
            return null;
        }
        var part = parts[PickIndex(levelAmount, parts.Count)];
        if (LevelManager.Instance is { } levels)
        {
            levels.FinalPriceValue = Multiply(levels.FinalPriceValue, part.Value);
        }
        return part;
    }

    public void StopCurrentMultiplierPart(MultiplierPart part) => m_MultiplierPartReached = part;

    /// <summary>Gives the target at <paramref name="index"/> of the row its value and its colour in the row.</summary>
    public void ChangeMultiplierPArtVisual(MultiplierPart multiplierPart, int index)
    {
        if (m_Materials.Length == 0)
        {
            return;
        }
        multiplierPart.ChangeVisual(m_MultiplierStartValue + (m_MultiplierOffsetValue * index), m_Materials[index % m_Materials.Length]);
    }

    public void OnBillReachTarget()
    {
        if (m_MultiplierPartReached is not null && m_MultiplierPartReached == m_LastMultiplierPart && m_ObjectiveController is not null)
        {
            m_ObjectiveController.SetUnlock();
        }
        else
        {
            LevelEnd.Win(this, m_ScreenDelay);
        }
    }

    private List<MultiplierPart> Parts()
    {
        var parts = new List<MultiplierPart>();
        if (m_MultiplierParent is null)
        {
            return parts;
        }
        for (var i = 0; i < m_MultiplierParent.ChildCount; i++)
        {
            if (m_MultiplierParent.GetChild(i).Owner.GetComponent<MultiplierPart>() is { } part)
            {
                parts.Add(part);
            }
        }
        return parts;
    }
}
