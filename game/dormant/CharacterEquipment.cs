/*
 * Hangs copies of a skin's pieces on the character's anchor transforms and can swap her body
 * material. Equip sends single pieces through PutOn and paired ones through PutOnPair; it only
 * adds, so clothes already worn stay until RemoveClothes runs. Missing pieces and unset anchors
 * are skipped.
 */
using System.Numerics;
using Orvane.Programming.Patterns;
using Stage;

namespace brightfen.VLX;

/// <summary>Dresses the character in a clothes set at her anchors, and takes the clothes off again.</summary>
public class CharacterEquipment : SingletonMonoBehaviour<CharacterEquipment>
{
    public Transform? m_HatPlace;
    public Transform? m_GlassesPlace;
    public Transform? m_GlovesPlace_L;
    public Transform? m_GlovesPlace_R;
    public Transform? m_ShoesPlace_L;
    public Transform? m_ShoesPlace_R;
    public Transform? m_BagPlace;
    public MeshRenderer? m_Visual;

    public void Equip(DrunkSkin skin)
    {
        PutOn(skin.m_Hat, m_HatPlace);
        PutOn(skin.m_Bag, m_BagPlace);
        PutOnPair(skin.m_Gloves, m_GlovesPlace_L, m_GlovesPlace_R);
        PutOnPair(skin.m_Shoes, m_ShoesPlace_L, m_ShoesPlace_R);
        // A skin without a material leaves the body's present one in place.
        if (skin.m_Material is not null && m_Visual is not null)
        {
            m_Visual.SharedMaterial = skin.m_Material;
        }
    }

    public void RemoveClothes()
    {
        foreach (var anchor in (Transform?[])[m_HatPlace, m_GlassesPlace, m_GlovesPlace_L, m_GlovesPlace_R, m_ShoesPlace_L, m_ShoesPlace_R, m_BagPlace])
        {
            // The count check keeps GetChild(0) off a bare anchor; one child is taken from each
            // anchor per call.
            if (anchor is not null && anchor.ChildCount > 0)
            {
                anchor.GetChild(0).Owner.Destroy();
            }
        }
    }

    /// <summary>
    /// Zeroing the local pose puts the piece exactly on its anchor, whatever offset the template
    /// had.
    /// </summary>
    private static void PutOn(ObjectTemplate? piece, Transform? anchor)
    {
        if (piece is null || anchor is null)
        {
            return;
        }
        var copy = piece.Instantiate(anchor);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Both sides get a copy of the same template, posed by their own anchor, so an unset side does
    /// not stop the other.
    /// </summary>
    private static void PutOnPair(ObjectTemplate? piece, Transform? left, Transform? right)
    {
        if (piece is null)
        {
            return;
        }
        foreach (var anchor in (Transform?[])[left, right])
        {
            if (anchor is not null)
            {
                piece.Instantiate(anchor.Position, anchor.Rotation, anchor);
            }
        }
    }
}
