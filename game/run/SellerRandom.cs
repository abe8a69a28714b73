using Stage;

namespace brightfen.VLX;

/// <summary>A seller stall that picks, once when created, between a bonus throw and another one.</summary>
public class SellerRandom : Seller
{
    public float m_BonusPercentage = 0.5f;
    public ItemsAnimation m_OtherItemsAnimation = new();
    public bool m_IsBonus;

    public override ItemsAnimation GetItemsAnimation() => m_IsBonus ? m_ItemsAnimation : m_OtherItemsAnimation;

    public override ObjectTemplate? GetRandomHealthObject() => Pick(GetItemsAnimation());

    protected override void OnCreated() => m_IsBonus = RandomSource.Value <= m_BonusPercentage;
}
