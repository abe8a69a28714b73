/*
 * Applies palette colours along two paths: one colour, found by m_ColorID, for a sprite or
 * graphic, and one colour per material, taken from parallel lists. Both paths run on enabling and
 * again on each OnColorsChanged event, and both do nothing while there is no ColorPaletteManager.
 * Materials read from the renderer or graphic are stored in m_ColorPaletteBaseVariables, so later
 * recolouring works on that stored list.
 */
using Stage;

namespace Orvane.Colors;

/// <summary>
/// Gives its own sprite, interface graphic or materials the palette colour of one master GUID, whenever it is
/// enabled and whenever a palette loads.
/// </summary>
public class ColorPaletteLinker : Component
{
    public const string MATERIAL_INSTANCE_NAME = " (ColorPalette)";
    public const string NULL_REF = "null";

    public string m_ColorID = string.Empty;
    public bool m_ChangeSpriteColor = true;
    public bool m_ChangeGraphicColor = true;
    public bool m_UseMaterial;
    public bool m_IsMaterialInitialize;
    public ColorPaletteBase.ColorPaletteBaseVariables m_ColorPaletteBaseVariables = new();

    private SpriteRenderer? m_SpriteRenderer;
    private Graphic? m_Graphic;
    private Renderer? m_Renderer;

    /// <summary>
    /// A found component is kept; a null result is looked up again on the next access, unless the
    /// owner is destroyed.
    /// </summary>
    public SpriteRenderer? SpriteRenderer => m_SpriteRenderer ??= Owner.Destroyed ? null : GetComponent<SpriteRenderer>();

    public Graphic? Graphic => m_Graphic ??= Owner.Destroyed ? null : GetComponent<Graphic>();

    public Renderer? Renderer => m_Renderer ??= Owner.Destroyed ? null : GetComponent<Renderer>();

    public bool UseMaterial
    {
        get => m_UseMaterial;
        set => m_UseMaterial = value;
    }

    /// <summary>The materials it recolours: its own list, or else those of its renderer or graphic.</summary>
    public List<Material?>? Materials
    {
        get
        {
            // An empty list falls through to the renderer or graphic, whose materials get stored,
            // so the next call returns them from here.
            if (m_ColorPaletteBaseVariables.Materials is { Count: > 0 } held)
            {
                return held;
            }
            if (Renderer is null && Graphic is null)
            {
                return null;
            }
            return GetRendererMaterials();
        }
    }

    /// <summary>The handler of a palette load; the palette itself is not needed.</summary>
    public void ChangeColors(ColorPaletteData? data)
    {
        ChangeColorEditor();
        ChangeMaterialEditor();
    }

    public void ChangeColorEditor()
    {
        if (ColorPaletteManager.Instance is not null && IsColorEditor())
        {
            SetColors(ColorPaletteBase.GetTargetPaletteColorWithID(m_ColorID));
        }
    }

    public void ChangeMaterialEditor()
    {
        if (ColorPaletteManager.Instance is not null && IsMaterialEditor())
        {
            // SetMaterialColors changes nothing unless all four lists have the same length: three
            // materials with two colour IDs stay as they are.
            ColorPaletteBase.SetMaterialColors(Materials, m_ColorPaletteBaseVariables.ChangeMaterialsColor,
                m_ColorPaletteBaseVariables.ColorIDs, m_ColorPaletteBaseVariables.ColorsIndexes);
        }
    }

    public bool IsColorEditor() => SpriteRenderer is not null || Graphic is not null;

    /// <summary>
    /// A mesh renderer qualifies even with m_UseMaterial false; a sprite or graphic alone needs it
    /// true.
    /// </summary>
    public bool IsMaterialEditor() => (IsColorEditor() && m_UseMaterial) || Renderer is not (null or Stage.SpriteRenderer);

    public void SetColors(Color color)
    {
        if (SpriteRenderer is { } sprite && m_ChangeSpriteColor)
        {
            sprite.Color = color;
        }
        if (Graphic is { } graphic && m_ChangeGraphicColor)
        {
            graphic.Color = color;
        }
    }

    public List<Material?> GetRendererMaterials()
    {
        List<Material?> found = Renderer switch
        {
            MeshRenderer mesh => [.. mesh.SharedMaterials],
            Stage.SpriteRenderer sprite => [sprite.SharedMaterial],
            _ => Graphic is { } graphic ? [graphic.Material] : [],
        };
        // Overwrites the held list, even a filled one, while the flags, IDs and indexes keep their
        // lengths and order.
        m_ColorPaletteBaseVariables.Materials = found;
        return found;
    }

    public void SetRendererMaterials(List<Material?> materials)
    {
        switch (Renderer)
        {
            case MeshRenderer mesh:
                // Nulls are dropped for the renderer but stay in the list stored below, so
                // positions there do not shift against the parallel lists.
                mesh.SharedMaterials = [.. materials.Where(static m => m is not null).Select(static m => m!)];
                break;
            case Stage.SpriteRenderer sprite:
                sprite.SharedMaterial = materials.Count > 0 ? materials[0] : null;
                break;
            default:
                if (Graphic is { } graphic)
                {
                    graphic.Material = materials.Count > 0 ? materials[0] : null;
                }
                break;
        }
        m_ColorPaletteBaseVariables.Materials = materials;
    }

    /// <summary>Puts back the shared materials behind the renderer's palette copies.</summary>
    public void ReplaceMaterialInstance()
    {
        var originals = new List<Material?>();
        foreach (var material in GetRendererMaterials())
        {
            if (material?.FindOriginalMaterial(MATERIAL_INSTANCE_NAME) is { } original)
            {
                originals.Add(original);
            }
        }
        // With no original found, the renderer keeps its materials rather than getting an empty
        // list.
        if (originals.Count > 0)
        {
            SetRendererMaterials(originals);
        }
    }

    protected override void OnEnabled()
    {
        ColorPaletteManager.OnColorsChanged += ChangeColors;
        // Catches up with a palette loaded while this was disabled and not subscribed.
        ChangeColorEditor();
        ChangeMaterialEditor();
    }

    /// <summary>
    /// The event is static, so without this it would keep calling, and referencing, a disabled
    /// linker.
    /// </summary>
    protected override void OnDisabled() => ColorPaletteManager.OnColorsChanged -= ChangeColors;
}
