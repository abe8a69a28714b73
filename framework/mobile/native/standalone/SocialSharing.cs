using Stage;

namespace Orvane.Kelvara.Native.Standalone;

/// <summary>Sharing off the phone: nothing is shared, and there is no place for a shared image.</summary>
public class SocialSharing : StandaloneNativeFeature, ISocialSharing
{
    public string GetShareImageLocation() => throw new NotImplementedException("There is no share sheet off the phone");

    public void ShareText(string subject, string text)
    {
    }

    public void ShareImageWithCaption(string subject, string text, Texture2D image)
    {
    }
}
