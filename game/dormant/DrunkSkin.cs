using Stage;

namespace brightfen.VLX;

/// <summary>A set of clothes for the character: each piece optional, and an optional material for her body.</summary>
public class DrunkSkin : SettingsAsset
{
    public ObjectTemplate? m_Hat;
    public ObjectTemplate? m_Gloves;
    public ObjectTemplate? m_Shoes;
    public ObjectTemplate? m_Bag;
    public Material? m_Material;
}
