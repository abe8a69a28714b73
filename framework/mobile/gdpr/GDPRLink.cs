/*
 * Turns the object it sits on into a pressable link: a Button calls GoToLink, which checks the
 * address held at that moment, then opens it or logs a warning.
 */
using Stage;
using Stage.Phone;

namespace Orvane.Kelvara.GDPR;

/// <summary>A text of a consent panel that opens a web address when pressed; only http and https addresses open.</summary>
public class GDPRLink : Component
{
    public string m_Link = string.Empty;

    /// <summary>
    /// Replaces the shown words too; setting m_Link alone leaves them as they are.
    /// </summary>
    public void SetLink(string link)
    {
        m_Link = link;
        if (GetComponent<Text>() is { } text)
        {
            text.Value = link;
        }
    }

    public void GoToLink()
    {
        if (!IsWebAddress(m_Link))
        {
            Debug.LogWarning("[GDPRLink] Only http and https addresses are opened, not \"" + m_Link + "\"");
            return;
        }
        PhoneSystem.Current.Urls.OpenUrl(m_Link);
    }

    /// <summary>
    /// Null, or an address without a scheme, is not absolute and gives false.
    /// </summary>
    public static bool IsWebAddress(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    protected override void OnCreated()
    {
        var button = GetComponent<Button>() ?? AddComponent<Button>();
        button.OnClick.AddListener(GoToLink);
    }
}
