/*
 * Fills the first-launch panel with the consent texts, then waits for the player: the agreement
 * box switches the OK button on and off, and OK runs Accept. Accept stores the consent, runs the
 * callbacks waiting in GDPR, logs the event and destroys the panel. The template sets the
 * references, which must be in place before OnCreated runs.
 */
using System.Collections;
using Orvane.Animation.Tweening;
using Orvane.Kelvara.Analytics;
using Orvane.Kelvara.Common;
using Stage;

namespace Orvane.Kelvara.GDPR;

/// <summary>
/// The first-launch consent panel: the player ticks the agreement, then plays; only then do ads and analytics
/// start.
/// </summary>
public class GDPRPanel : Component
{
    public const string PanelProduction = "GDPRPanel_PROD";
    public const string PanelVZero = "GDPRPanel_V0";

    public RectTransform m_GDPR_Panel = null!;
    public Button m_BTN_Agree = null!;
    public Image m_BTN_AgreeMainImage = null!;
    public Shadow m_BTN_AgreeShadow = null!;
    public SceneObject m_BTN_Agree_Checkmark = null!;
    public Button m_BTN_OK = null!;
    public Shadow m_BTN_OKShadow = null!;
    public RectTransform m_AgreeLayout = null!;
    public Text m_TXT_Header = null!;
    public Text m_TXT_Body = null!;
    public Text m_TXT_Footer = null!;
    public Text m_TXT_Play = null!;
    public Text m_TXT_Agree = null!;

    private bool m_Agreement;

    public bool Agreement => m_Agreement;

    /// <summary>
    /// Null when the type has no panel here; a name without a registered template throws in
    /// ConsentTemplates.Load.
    /// </summary>
    public static SceneObject? InstantiatePanel(ProjectType type)
    {
        var name = type switch
        {
            ProjectType.Production => PanelProduction,
            ProjectType.VZero => PanelVZero,
            _ => null,
        };
        return name is null ? null : ConsentTemplates.Load(name).Instantiate();
    }

    /// <summary>
    /// The template starts with the mark hidden and OK disabled, which matches m_Agreement being
    /// false; each press then moves the flag and the visuals together.
    /// </summary>
    public void ToggleAgreement()
    {
        m_Agreement = !m_Agreement;
        m_BTN_Agree_Checkmark.SetActive(m_Agreement);
        m_BTN_AgreeShadow.Enabled = !m_Agreement;
        m_BTN_AgreeMainImage.Color = m_BTN_AgreeMainImage.Color with { A = m_Agreement ? 0.5f : 1f };
        m_BTN_OK.Interactable = m_Agreement;
        m_BTN_OKShadow.Enabled = m_Agreement;
    }

    /// <summary>
    /// Passes true for both because OK can be pressed only while the box is ticked. The answer is
    /// stored before the callbacks run, so they can read it from the profile; if one throws, the
    /// event and the Destroy are not reached.
    /// </summary>
    public void Accept()
    {
        KelvaraProfile.Instance.SetConsent(true, true);
        // Analytics start in the consent callbacks, or later still when the start-up waits for the answer before
        // its initialisation; the new player's answer is reported either way.
        GDPR.InvokeConsentCallbacks();
        XRMAnalytics.LogEventWhenInitialized(AnalyticsEvents.GDPRInitialConsent);
        Owner.Destroy();
    }

    protected override void OnCreated()
    {
        // Both project types share the prefix gdpr_, so VZero loads the same texts as Production
        // would.
        var texts = GDPRCommons.GetLocalizationDictionary(ProjectType.VZero);
        m_TXT_Header.Value = GDPRCommons.Text(texts, "gdpr", "header").Replace("%APP%", App.ProductName, StringComparison.Ordinal);
        m_TXT_Body.Value = GDPRCommons.Text(texts, "gdpr", "body");
        m_TXT_Footer.Value = GDPRCommons.Text(texts, "gdpr", "explanation");
        m_TXT_Agree.Value = GDPRCommons.Text(texts, "gdpr", "agree");
        m_TXT_Play.Value = GDPRCommons.Text(texts, "gdpr", "play");
        StartRoutine(RebuildAgreeLayout());
        m_BTN_Agree.OnClick.AddListener(ToggleAgreement);
        m_BTN_OK.OnClick.AddListener(Accept);
    }

    protected override void OnFirstFrame()
    {
        m_GDPR_Panel.Transform.LocalScale = System.Numerics.Vector3.Zero;
        m_GDPR_Panel.DOPreset_ScaleUp_Elastic();
        m_Agreement = false;
    }

    private IEnumerator RebuildAgreeLayout()
    {
        // The wait puts the rebuild after the texts set in OnCreated, whose sizes the row depends
        // on.
        yield return Wait.EndOfFrame;
        LayoutRebuilder.ForceRebuildLayoutImmediate(m_AgreeLayout);
    }
}
