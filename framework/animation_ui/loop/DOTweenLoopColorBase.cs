/*
 * Finds a transform's colour by probing for components in a fixed order, which the getter and the
 * setter share so that a value read from one target goes back to the same one. Derived classes
 * store GetColor's result in m_InitialColor inside Build, and Reset writes that field back through
 * SetColor. Mesh materials come last, through MaterialOf, which throws when it finds none at the
 * index.
 */
using Stage;

namespace Orvane.Animation.Tweening;

/// <summary>
/// Base of the colour loops: reads and writes the colour of the first of an interface graphic, a sprite renderer,
/// a canvas group (alpha only) or a mesh renderer's material property.
/// </summary>
public abstract class DOTweenLoopColorBase(int materialId, string propertyId, bool createMaterialInstance) : IDOTweenLoopable
{
    protected readonly int m_MaterialID = materialId;
    /// <summary>
    /// A null or empty id falls back to the material's standard colour property.
    /// </summary>
    protected readonly string m_PropertyID = string.IsNullOrEmpty(propertyId) ? Material.ColorProperty : propertyId;
    protected readonly bool m_CreateMaterialInstance = createMaterialInstance;
    protected Color m_InitialColor;

    public virtual void Reset(Transform t) => SetColor(t, m_InitialColor);

    public abstract Tween Build(Transform t);

    /// <summary>The name of the component whose colour a colour loop would change, for display.</summary>
    public static string? GetAffectedComponent(Transform t)
    {
        if (t.GetComponent<Graphic>() is not null)
        {
            return "Graphic";
        }
        if (t.GetComponent<SpriteRenderer>() is not null)
        {
            return "SpriteRenderer";
        }
        if (t.GetComponent<CanvasGroup>() is not null)
        {
            return "CanvasGroup";
        }
        return t.GetComponent<Renderer>() is not null ? "Renderer" : null;
    }

    public Color GetColor(Transform t)
    {
        if (t.GetComponent<Graphic>() is { } graphic)
        {
            return graphic.Color;
        }
        if (t.GetComponent<SpriteRenderer>() is { } sprite)
        {
            return sprite.Color;
        }
        if (t.GetComponent<CanvasGroup>() is { } group)
        {
            // White fills in for the colour a group lacks; SetColor uses only the alpha when this
            // value comes back.
            return Color.White.WithAlpha(group.Alpha);
        }
        return MaterialOf(t).GetColor(m_PropertyID);
    }

    public void SetColor(Transform t, Color c)
    {
        if (t.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = c;
        }
        else if (t.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = c;
        }
        else if (t.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = c.A;
        }
        else
        {
            MaterialOf(t).SetColor(m_PropertyID, c);
        }
    }

    protected Material MaterialOf(Transform t) => MaterialOf(t, m_CreateMaterialInstance);

    protected Material MaterialOf(Transform t, bool ownCopies)
    {
        if (t.GetComponent<MeshRenderer>() is { } renderer)
        {
            // Reset has to reach the same material as Build, which holds because both pass the
            // readonly m_CreateMaterialInstance.
            var materials = ownCopies ? renderer.Materials : renderer.SharedMaterials;
            // With two materials, 0 and 1 pass; -1 or 2 falls through to the exception, as does a
            // missing mesh renderer.
            if (m_MaterialID >= 0 && m_MaterialID < materials.Length)
            {
                return materials[m_MaterialID];
            }
        }
        throw new InvalidOperationException("[DOTweenLoop] Could not find a color property on object " + t.Name);
    }
}
