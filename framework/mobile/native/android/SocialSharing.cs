using Stage;
using Stage.Phone;

namespace Orvane.Kelvara.Native.Android;

/// <summary>The share sheet on Android; an image is written to the data folder first.</summary>
public class SocialSharing : ANFeature, ISocialSharing
{
    protected override string? m_FeatureName => "SocialSharing";

    public string GetShareImageLocation() => App.DataFolder + "/" + m_Object!.Call<string>("GetShareImageName");

    public void ShareText(string subject, string text) => m_Object!.Call("ShareText", subject, text, string.Empty);

    public void ShareImageWithCaption(string subject, string text, Texture2D image)
    {
        var location = GetShareImageLocation();
        // A whole new file: a shorter image must not keep the tail of the one shared before it.
        File.WriteAllBytes(location, ImageEncoding.EncodeToJpg(image));
        m_Object!.Call("ShareText", subject, text, location);
    }
}
