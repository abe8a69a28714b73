/*
 * Shows the two stored consents as switches and lets the player change them or ask to be
 * forgotten. OnCreated fills the texts and wires the buttons, and OnFirstFrame copies the consents
 * from the profile. From then on the toggles change only the panel's own copies, which reach the
 * profile and the OnConsentChanged listeners when Back runs. Forgetting takes its own path,
 * through a dialog to GDPR.ForgetUser.
 */
using Orvane.Animation.Tweening;
using Orvane.Kelvara.Analytics;
using Orvane.Kelvara.Common;
using Orvane.Kelvara.Native;
using Stage;

namespace Orvane.Kelvara.GDPR;

/// <summary>
/// The privacy settings panel: the player switches the ads and analytics consents, or asks to be forgotten;
/// a change is stored and announced when the panel is left.
/// </summary>
public class GDPRPrivacy : Component
{
    public const string PanelProduction = "GDPRManageSettings_PROD";
    public const string PanelVZero = "GDPRManageSettings_V0";

    public RectTransform m_ManageData_Panel = null!;
    public Button m_AdsButton = null!;
    public Button m_AnalyticsButton = null!;
    public Button m_BackButton = null!;
    public Button m_ForgetMeButton = null!;
    public SceneObject m_AdsON = null!;
    public SceneObject m_AdsOFF = null!;
    public SceneObject m_AnalyticsON = null!;
    public SceneObject m_AnalyticsOFF = null!;
    public Text m_TXT_ADS = null!;
    public Text m_TXT_Analytics = null!;
    public Text m_TXT_Forget = null!;
    public Text m_TXT_DataHeader = null!;
    public Text m_TXT_DataHeaderLink = null!;
    public Text m_TXT_DataBody = null!;
    public Text m_TXT_DataBack = null!;

    /// <summary>The words on the switches' two faces, in the consent texts' language.</summary>
    public Text[] m_TXT_SwitchOn = [];
    public Text[] m_TXT_SwitchOff = [];

    private bool m_AdConsent;
    private bool m_AnalyticsConsent;
    /// <summary>
    /// Set by any switch press and not cleared, so switching ads off and on again still counts as a
    /// change in Back.
    /// </summary>
    private bool m_ChangedSettings;

    public bool AdConsent => m_AdConsent;

    public bool AnalyticsConsent => m_AnalyticsConsent;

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

    public void ToggleAds()
    {
        m_AdConsent = !m_AdConsent;
        m_ChangedSettings = true;
        ShowConsents();
    }

    public void ToggleAnalytics()
    {
        m_AnalyticsConsent = !m_AnalyticsConsent;
        m_ChangedSettings = true;
        ShowConsents();
    }

    public void Back()
    {
        // Without a press nothing is stored, so AskConsent keeps its value as well. With ads off
        // and analytics on, the two events end in False and True. They are logged before the
        // announcement, so no listener has yet reacted to a withdrawn consent.
        if (m_ChangedSettings)
        {
            XRMAnalytics.LogEvent(AnalyticsEvents.GDPRAdConsentPrefix + (m_AdConsent ? "True" : "False"));
            XRMAnalytics.LogEvent(AnalyticsEvents.GDPRAnalyticsConsentPrefix + (m_AnalyticsConsent ? "True" : "False"));
            // Stored before the announcement, so listeners that read the profile get the new
            // answers.
            KelvaraProfile.Instance.SetConsent(m_AdConsent, m_AnalyticsConsent);
            GDPR.InvokeChangeSettingsCallbacks();
        }
        Owner.Destroy();
    }

    protected override void OnCreated()
    {
        var texts = GDPRCommons.GetLocalizationDictionary(GDPR.CurrentProjectType);
        m_TXT_ADS.Value = GDPRCommons.Text(texts, "gdpr", "ads");
        m_TXT_Analytics.Value = GDPRCommons.Text(texts, "gdpr", "analytics");
        m_TXT_DataHeader.Value = GDPRCommons.Text(texts, "managedata", "header");
        m_TXT_DataHeaderLink.Value = GDPRCommons.Text(texts, "managedata", "headerlink");
        // With no start-up, CurrentProjectType is Production and body_prod is used. This is the
        // one text here that depends on the project type, since both types load the same resource.
        m_TXT_DataBody.Value = GDPRCommons.Text(texts, "managedata", GDPR.CurrentProjectType == ProjectType.Production ? "body_prod" : "body_v0");
        m_TXT_DataBack.Value = GDPRCommons.Text(texts, "managedata", "back");
        m_TXT_Forget.Value = GDPRCommons.Text(texts, "managedata", "forget");
        // A template that leaves these arrays empty is accepted: the loops then do nothing.
        foreach (var word in m_TXT_SwitchOn)
        {
            word.Value = GDPRCommons.Text(texts, "managedata", "on");
        }
        foreach (var word in m_TXT_SwitchOff)
        {
            word.Value = GDPRCommons.Text(texts, "managedata", "off");
        }
        m_AdsButton.OnClick.AddListener(ToggleAds);
        m_AnalyticsButton.OnClick.AddListener(ToggleAnalytics);
        m_ForgetMeButton.OnClick.AddListener(AskToForget);
        m_BackButton.OnClick.AddListener(Back);
    }

    protected override void OnFirstFrame()
    {
        m_ManageData_Panel.Transform.LocalScale = System.Numerics.Vector3.Zero;
        m_ManageData_Panel.DOPreset_ScaleUp_Elastic();
        // Until this read both copies are false, and the switches show whatever the template
        // built.
        var profile = KelvaraProfile.Instance;
        m_AdConsent = profile.AdsConsent;
        m_AnalyticsConsent = profile.AnalyticsConsent;
        ShowConsents();
    }

    private void ShowConsents()
    {
        // Each pair gets opposite values, so one face of a switch is active at a time.
        m_AdsON.SetActive(m_AdConsent);
        m_AdsOFF.SetActive(!m_AdConsent);
        m_AnalyticsON.SetActive(m_AnalyticsConsent);
        m_AnalyticsOFF.SetActive(!m_AnalyticsConsent);
    }

    /// <summary>
    /// Loads the texts anew, since OnCreated does not keep them. Accepting runs ForgetUser;
    /// refusing passes no action. The panel stays open and m_ChangedSettings is untouched, so Back
    /// afterwards stores nothing unless a switch was pressed.
    /// </summary>
    private void AskToForget()
    {
        var texts = GDPRCommons.GetLocalizationDictionary(GDPR.CurrentProjectType);
        XRMNative.Dialogs.ShowDialog(
            GDPRCommons.Text(texts, "managedata", "header"),
            GDPRCommons.Text(texts, "managedata", "disclaimer"),
            GDPRCommons.Text(texts, "managedata", "accept"),
            GDPR.ForgetUser,
            GDPRCommons.Text(texts, "managedata", "refuse"),
            null);
    }
}
