using Stage;

namespace Orvane.Kelvara.Native;

/// <summary>The phone's share sheet, for a text or an image with a caption.</summary>
public interface ISocialSharing
{
    string GetShareImageLocation();

    void ShareText(string subject, string text);

    void ShareImageWithCaption(string subject, string text, Texture2D image);
}
