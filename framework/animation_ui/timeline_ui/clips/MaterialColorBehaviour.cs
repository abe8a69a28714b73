using Stage;

namespace Orvane.UI.TimelineAnimations;

/// <summary>Sets the material's colour property to the blend of its two colours at the progress.</summary>
public class MaterialColorBehaviour : UTABasePlayableBehaviour
{
    public Material? m_TargetMaterial;
    public string m_ShaderPropertyName = Material.ColorProperty;
    public Color m_StartColor = Color.White;
    public Color m_EndColor = Color.White;

    public override void PrepareAnimation()
    {
        if (m_TargetMaterial is null)
        {
            throw new InvalidOperationException("A material colour clip has no material");
        }
    }

    public override void Progress(float progress) => m_TargetMaterial!.SetColor(m_ShaderPropertyName, Color.Lerp(m_StartColor, m_EndColor, progress));
}
