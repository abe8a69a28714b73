/*
 * Holds the authored material, property name and two colours of a colour clip and hands them to
 * the behaviour that blends them; the material is passed by reference, so blending changes that
 * material itself.
 */
using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Blends a colour property of a material from one colour to another.</summary>
public class MaterialColor : UTABaseClip<MaterialColorBehaviour>
{
    public Material? m_TargetMaterial;
    public string m_ShaderPropertyName = Material.ColorProperty;
    public Color m_StartColor = Color.White;
    public Color m_EndColor = Color.White;

    public override void PrepareReferences(MaterialColorBehaviour clone, IExposedPropertyTable resolver)
    {
        clone.m_TargetMaterial = m_TargetMaterial;
        clone.m_ShaderPropertyName = m_ShaderPropertyName;
        clone.m_StartColor = m_StartColor;
        clone.m_EndColor = m_EndColor;
    }
}
