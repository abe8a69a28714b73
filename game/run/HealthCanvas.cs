using Stage;

namespace brightfen.VLX;

/// <summary>The meter display: the state's word in the state's colour and a gauge of how far the meter is into its band.</summary>
public class HealthCanvas : Component
{
    public string[] m_StringLevel = ["dying", "drunk", "decent", "fit", "healthy"];
    public Color[] m_Color = [];
    public Text? m_Text;
    public Image? m_FilledImage;

    protected override void OnCreated() => SecurityGuardBehaviour.TriggerEnter += Hide;

    protected override void OnFrame()
    {
        if (EquipmentManager.Instance is not { } equipment || equipment.m_States.Length == 0)
        {
            return;
        }
        var index = equipment.GetLevelStateIndex();
        UpdateText(index);
        UpdateFilledImage(index, EquipmentManager.BandFill(equipment.LevelAmount, equipment.m_States.Length));
    }

    protected override void OnDestroyed() => SecurityGuardBehaviour.TriggerEnter -= Hide;

    private void UpdateText(int index)
    {
        if (m_Text is null)
        {
            return;
        }
        m_Text.Value = m_StringLevel[index];
        m_Text.Color = m_Color[index];
    }

    private void UpdateFilledImage(int index, float fill)
    {
        if (m_FilledImage is null)
        {
            return;
        }
        m_FilledImage.Color = m_Color[index];
        m_FilledImage.FillAmount = fill;
    }

    // The level end has decided: the meter no longer matters.
    private void Hide()
    {
        SecurityGuardBehaviour.TriggerEnter -= Hide;
        Owner.SetActive(false);
    }
}
