using Orvane.GameTemplate;
using Stage;

namespace brightfen.VLX;

/// <summary>
/// The meter display: the state's word in the state's colour and a gauge of how far the meter is into its band.
/// It goes once the guard has decided, and comes back with the next level.
/// </summary>
public class HealthCanvas : Component
{
    public string[] m_StringLevel = ["dying", "drunk", "decent", "fit", "healthy"];
    public Color[] m_Color = [];
    public Text? m_Text;
    public Image? m_FilledImage;

    private StateManager? m_States;
    private bool m_WatchingGuard;

    protected override void OnCreated()
    {
        WatchGuard();
        // The display lives as long as the session, while each level builds its own guard: the return to the
        // menu that builds the next level brings the meter back.
        m_States = StateManager.Instance;
        if (m_States is not null)
        {
            m_States.UpdateStateChange += OnStateChanged;
        }
    }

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

    protected override void OnDestroyed()
    {
        SecurityGuardBehaviour.TriggerEnter -= Hide;
        if (m_States.IsAlive())
        {
            m_States.UpdateStateChange -= OnStateChanged;
        }
    }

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

    private void WatchGuard()
    {
        if (!m_WatchingGuard)
        {
            m_WatchingGuard = true;
            SecurityGuardBehaviour.TriggerEnter += Hide;
        }
    }

    // The level end has decided: the meter no longer matters.
    private void Hide()
    {
        m_WatchingGuard = false;
        SecurityGuardBehaviour.TriggerEnter -= Hide;
        Owner.SetActive(false);
    }

    private void OnStateChanged(State state)
    {
        if (state == State.MENU)
        {
            WatchGuard();
            Owner.SetActive(true);
        }
    }
}
