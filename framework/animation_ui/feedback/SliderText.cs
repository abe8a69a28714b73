using Stage;

namespace Orvane.UI.Widgets;

/// <summary>Writes a slider's value with a fixed number of decimals; bound to the slider's change event.</summary>
public class SliderText : Component
{
    public int m_DecimalCount = 1;
    public Text? m_Text;

    public void SetValue(float v)
    {
        if (m_Text is not null)
        {
            m_Text.Value = NumberText.Format(v, m_DecimalCount);
        }
    }

    protected override void OnCreated()
    {
        m_Text ??= GetComponent<Text>();
        if (m_Text is null)
        {
            Debug.LogError("[SliderText] Missing Text Component or TextMeshPro Component", this);
        }
    }
}
